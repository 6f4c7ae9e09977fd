using System.Numerics;
using PaperFins.Game.Core;
using PaperFins.Platform;

namespace PaperFins.Game.Aquarium;

// Assembling a fish from its records: state record, height limits, special roles, picture, size, senses,
// coin and gem parts and the speed range of its shape.
public sealed partial class CtrFishObject
{
    public const int PICTURE_WIDTH = 520;
    public const int PICTURE_HEIGHT = 366;
    public const string FIN_PATH = "2_sketch/fish/special_04_";

    /// <summary>
    /// The saved drawing the fish shows, with the picture decoded from it, while it shows that picture as decoded
    /// (null for a blank one, or once anything drew on the picture, which undoes its mark of showing the saved drawing).
    /// </summary>
    internal (byte[] Png, Texture Picture)? SavedDrawing =>
        pictureSource is { } png && decodedPicture is { ReleasesPixelsAfterUpload: true } picture && ReferenceEquals(ImgFish?.Texture, picture)
            ? (png, picture)
            : null;

    private byte[]? pictureSource;
    private Texture? decodedPicture;

    /// <summary>The pumpkin fish's fin by thirds of satiety.</summary>
    internal static readonly string[] FinPaths = [FIN_PATH + "a", FIN_PATH + "c", FIN_PATH + "d"];

    /// <summary>
    /// Builds the fish for a record on an object made from the fish template (body picture, body contact and
    /// tap areas, the "Rader" and "AniCoin" children and the speech bubble).
    /// </summary>
    public void Init(G_Defines.Fish_Info _tFinfo) => Init(_tFinfo, null);

    /// <summary>Builds the fish as <see cref="Init(G_Defines.Fish_Info)"/> does, with its picture decoded already (<see cref="DecodePictures"/>).</summary>
    public void Init(G_Defines.Fish_Info _tFinfo, Texture? decoded)
    {
        var data = G_Data.Instance;
        tFinfo = _tFinfo;
        G_Defines.Fish_State_Info? found = null;
        foreach (var s in data.listFishSate)
        {
            if (s.nMakeIdx == _tFinfo.nMakeIdx)
            {
                found = s;
                break;
            }
        }

        bGroundFish = CheckGroundFish();
        CheckMoveLimmit(bGroundFish);

        if (found is null)
        {
            found = new G_Defines.Fish_State_Info
            {
                nMakeIdx = _tFinfo.nMakeIdx,
                eState = G_Defines.FISH_STATE.BARTH,
                nHungry = 30,
                nCoinRemainTime = (int)G_Defines.DEFINES.COIN_MAKE_DELAY,
            };
            data.listFishSate.Add(found);
        }

        tFState = found;

        if (_tFinfo.nType == 0 && _tFinfo.nIndex == 9)
            SetGroupFish();
        else if (IsShark(_tFinfo))
            MakeShark();
        else if (_tFinfo.nType == 3 && _tFinfo.nIndex == 3)
            MakePumpkinFin();

        if (tFState.fY > fTopHeight)
            tFState.fY = fTopHeight;
        Transform.LocalPosition = new Vector3(tFState.fX, tFState.fY, 0f);

        ctr_Speech ??= gameObject.GetComponent<CtrFishSpeech>();
        ctr_Speech?.Init(tFinfo);

        ImgFish ??= gameObject.GetComponent<Picture>() ?? gameObject.AddComponent<Picture>();
        ImgFish.Size = new Vector2(PICTURE_WIDTH, PICTURE_HEIGHT);
        ImgFish.Tint = new Color(1f, 1f, 1f, tFState.eState == G_Defines.FISH_STATE.BARTH ? 0f : 1f);
        ImgFish.Texture = decoded ?? DecodePicture(_tFinfo);
        pictureSource = _tFinfo.txbyte;
        decodedPicture = ImgFish.Texture;
        FitToOwnBody(_tFinfo);

        dtCtrTime = GameClock.Now;
        ScaleCtr_Fish();

        ctr_Rader ??= gameObject.GetComponentInChildren<CtrFishRader>(includeInactive: true);
        if (ctr_Rader is not null)
        {
            ctr_Rader.Init(_tFinfo.nType);
            // The senses keep the size they were given in world units when the fish was built.
            var lossy = MathF.Abs(Transform.LossyScale.Y);
            var inv = lossy > 0f ? 1f / lossy : 1f;
            ctr_Rader.Transform.LocalScale = new Vector3(inv, inv, 1f);
            ctr_Rader.Transform.LocalPosition = new Vector3(0f, 0f, 10f);
        }

        ctr_Coin ??= goCoin?.GetComponent<CtrCoinAction>();
        if (ctr_Coin is not null)
            ctr_Coin.tFishState = tFState;

        SetSpeedRange(_tFinfo);
        if (ctr_Coin is not null)
        {
            ctr_Coin.nAddCoin = _tFinfo.nType switch
            {
                0 => 1,
                1 => 2,
                2 => 3,
                3 => 1,
                _ => 0,
            };
        }

        if (_tFinfo.nType == 3 && goGem is null)
        {
            goGem = new SceneObject("ActionGem", gameObject);
            ctr_Gem = goGem.AddComponent<CtrGemAction>();
        }

        fAddFoodMoveX = 0f;
        nFoodEatAction = 0;
    }

    /// <summary>
    /// A fish of the player's own shape is tapped and touched within its body's box rather than the circle a
    /// bought shape has: an eel drawn long and thin is no round fish.
    /// </summary>
    private void FitToOwnBody(G_Defines.Fish_Info info)
    {
        if (OwnShape.BoxOf(info) is not var (x, y, w, h))
            return;
        var size = new Vector2(w, h);
        var centre = new Vector2(x + w / 2f - PICTURE_WIDTH / 2f, y + h / 2f - PICTURE_HEIGHT / 2f);
        if (gameObject.GetComponent<PointerArea>() is { } tap)
        {
            tap.Radius = 0f;
            tap.Size = size;
            tap.Offset = centre;
        }

        if (gameObject.GetComponent<CircleCollider>() is { } round)
            round.Enabled = false;
        var box = gameObject.GetComponent<BoxCollider>() ?? gameObject.AddComponent(new BoxCollider { IsTrigger = true });
        box.Size = size;
        box.Offset = centre;
    }

    /// <summary>The size rule: a hungry fish is small, a full one large.</summary>
    public void ScaleCtr_Fish()
    {
        if (tFState.nHungry == nBeforeHungry)
            return;
        var tables = G_Defines.Instance;
        // A class from a damaged record is drawn at the small size rather than failing.
        var type = tFinfo is not null && (uint)tFinfo.nType < tables.fFishStdScale.Length ? tFinfo.nType : 0;
        fScale = tFState.nHungry / 100f * tables.fFishAddScale[type] + tables.fFishStdScale[type];
        Transform.LocalScale = new Vector3(fScale, fScale, 1f);
        nBeforeHungry = tFState.nHungry;
    }

    /// <summary>The school: the first group fish in the list leads, the others take places behind it in list order.</summary>
    public void SetGroupFish()
    {
        if (tFinfo is null)
            return;
        var data = G_Data.Instance;
        var count = 0;
        foreach (var f in data.listFish)
        {
            if (f.nType != 0 || f.nIndex != 9)
                continue;
            count++;
            if (count == 1)
                tGroupLeader = FindState(f.nMakeIdx);
            if (f == tFinfo || f.nMakeIdx == tFinfo.nMakeIdx)
            {
                nGroupIndex = count - 1;
                break;
            }
        }

        bGroupFish = true;
    }

    /// <summary>The large shape 1 is the shark, in the bowl and when it arrives.</summary>
    public static bool IsShark(G_Defines.Fish_Info info) => info is { nType: 2, nIndex: 1 };

    /// <summary>The shark: small fish flee from anything tagged "Shark" that comes into their senses.</summary>
    public void MakeShark()
    {
        gameObject.Tag = CtrFishRader.TAG_SHARK;
        if (gameObject.Find("SharkMark") is not null)
            return;
        var mark = new SceneObject("SharkMark", gameObject) { Tag = CtrFishRader.TAG_SHARK };
        mark.AddComponent(new CircleCollider { Radius = 1f, IsTrigger = true });
        mark.AddComponent<Body>();
        mark.Transform.LocalPosition = Vector3.Zero;
    }

    /// <summary>The pumpkin fish carries a fin that grows with its satiety.</summary>
    public void MakePumpkinFin()
    {
        bPumpkinFish = true;
        nFinLevel = 0;
        nBeforeFinLevel = -1;
        if (goFin is null)
        {
            // On the body's own layer and order: the fin is drawn right after its body (its child), so above it
            // and still behind the fish in front of this one.
            var body = ImgFish ?? gameObject.GetComponent<Picture>();
            goFin = new SceneObject("Fin", gameObject);
            var picture = goFin.AddComponent<Picture>();
            // The fin it shows now: a fin it does not show is not made.
            picture.Sprite = Resources.Load<Sprite>(FinPaths[FinLevel(tFState.nHungry)]);
            picture.Layer = body?.Layer;
            picture.Order = body?.Order ?? 0;
        }

        CheckPumpkinFishChange();
    }

    /// <summary>The fin picture (an index of <see cref="FinPaths"/>) for a satiety: by thirds.</summary>
    public static int FinLevel(int nHungry)
    {
        var x = nHungry / 100f;
        return x <= 0.34f ? 0 : x <= 0.67f ? 1 : 2;
    }

    /// <summary>The fin rule: three fin pictures by thirds of satiety, changed only when the third changes.</summary>
    public void CheckPumpkinFishChange()
    {
        nFinLevel = FinLevel(tFState.nHungry);
        if (nFinLevel == nBeforeFinLevel)
            return;
        if (goFin?.GetComponent<Picture>() is { } picture)
            picture.Sprite = Resources.Load<Sprite>(FinPaths[nFinLevel]);
        nBeforeFinLevel = nFinLevel;
    }

    /// <summary>Ground fish (small shapes 2 and 3) keep to the floor.</summary>
    public bool CheckGroundFish() => tFinfo is { nType: 0, nIndex: 2 or 3 };

    public void CheckMoveLimmit(bool _bGroundFish)
    {
        fBottomHeight = -115f;
        fTopHeight = _bGroundFish ? -65f : 175f;
    }

    /// <summary>
    /// The pictures of a bowl of fish, one for each record: those decoded ahead (<see cref="FishPicturesAhead"/>),
    /// the others decoded side by side on the thread pool, so a full bowl is rebuilt within a frame. Each is a
    /// texture of its own, as <see cref="Init(G_Defines.Fish_Info)"/> makes it.
    /// </summary>
    public static Texture[] DecodePictures(IReadOnlyList<G_Defines.Fish_Info> fish)
    {
        var pictures = new Texture?[fish.Count];
        var missing = new List<int>();
        for (var i = 0; i < fish.Count; i++)
        {
            pictures[i] = FishPicturesAhead.Take(fish[i]);
            if (pictures[i] is null)
                missing.Add(i);
        }

        FishPicturesAhead.Forget();
        if (missing.Count == 1)
            pictures[missing[0]] = DecodePicture(fish[missing[0]]);
        else if (missing.Count > 1)
            Parallel.ForEach(missing, i => pictures[i] = DecodePicture(fish[i]));
        return pictures!;
    }

    // A picture that does not decode (or is larger than a fish drawing) leaves a blank picture. The decoded
    // texture is shown as it is: a rebuild of a full bowl then holds one copy of each drawing, not three.
    internal static Texture DecodePicture(G_Defines.Fish_Info info)
    {
        var name = "fish_" + info.nMakeIdx;
        Texture? texture = null;
        if (info.txbyte is { Length: > 0 } png)
        {
            texture = PngCodec.TryDecode(png, PICTURE_WIDTH, PICTURE_HEIGHT, out var error);
            if (texture is null)
                DebugLog.Warning($"texture '{name}': {error}");
        }

        texture ??= new Texture(PICTURE_WIDTH, PICTURE_HEIGHT);
        texture.Name = name;
        texture.Apply();
        // A fish in the bowl shows its drawing as saved; the record keeps the PNG, so the pixels can go once
        // on screen and be decoded again should anything read them.
        if (info.txbyte is { Length: > 0 } saved)
            texture.ReleasePixelsAfterUpload(() => PngCodec.TryDecode(saved, PICTURE_WIDTH, PICTURE_HEIGHT, out _) ?? new Texture(PICTURE_WIDTH, PICTURE_HEIGHT));
        return texture;
    }

    private void SetSpeedRange(G_Defines.Fish_Info info)
    {
        var speed = G_Defines.Instance.FishSpeed;
        var (max, min) = info.nType switch
        {
            0 => (speed.fSmallMax, speed.fSmallMin),
            1 => (speed.fMediumMax, speed.fMediumMin),
            2 => (speed.fLargeMax, speed.fLargeMin),
            3 => (speed.fSpecialMax, speed.fSpecialMin),
            _ => ([], []),
        };
        var ok = (uint)info.nIndex < (uint)max.Length && (uint)info.nIndex < (uint)min.Length;
        fSpeedMax = ok ? max[info.nIndex] : 0f;
        fSpeedMin = ok ? min[info.nIndex] : 0f;
    }

    private static G_Defines.Fish_State_Info? FindState(int nMakeIdx)
    {
        foreach (var s in G_Data.Instance.listFishSate)
        {
            if (s.nMakeIdx == nMakeIdx)
                return s;
        }

        return null;
    }
}
