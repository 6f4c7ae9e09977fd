using PaperFins.Platform;

namespace PaperFins.Game.Aquarium;

/// <summary>
/// A fish's senses: a trigger circle around it that holds on to the first food item or feed of its kind, the
/// first pill and the first shark contact it notices, until each is gone. Also takes the bite when the body
/// touches the target.
/// </summary>
public sealed class CtrFishRader : Behaviour, ITickable, IContactHandler
{
    public const string TAG_FOOD = "Food";
    public const string TAG_PILL = "Feed_4";
    public const string TAG_SHARK = "Shark";

    private static readonly string[] FeedTags = ["Feed_0", "Feed_1", "Feed_2", "Feed_3"];

    public int nFishType;
    public string strFeed = "Feed_0";
    public bool bMoveFood;
    public bool bMoveFeed;
    public bool bMovePill;
    public bool bRunAwayShark;
    public Collider? TargetCollider;
    public Collider? TargetColliderPill;
    public Collider? TargetColliderShark;

    public void Init(int _nFishType)
    {
        nFishType = _nFishType;
        // The tags are fixed strings; a shared one avoids building a text per fish.
        strFeed = (uint)_nFishType < FeedTags.Length ? FeedTags[_nFishType] : "Feed_" + _nFishType;
        // The senses notice nothing else, so the bowl need not report the rest to them.
        if (gameObject.GetComponent<Collider>() is { } sense)
            sense.ContactTags = [TAG_FOOD, strFeed, TAG_PILL, TAG_SHARK];
    }

    protected override void OnStart() => Forget();

    public void Tick()
    {
        if (!ContactTarget.Exists(TargetCollider))
        {
            TargetCollider = null;
            bMoveFeed = false;
            bMoveFood = false;
        }

        if (!ContactTarget.Exists(TargetColliderPill))
        {
            TargetColliderPill = null;
            bMovePill = false;
        }

        if (!ContactTarget.Exists(TargetColliderShark))
        {
            TargetColliderShark = null;
            bRunAwayShark = false;
        }
    }

    public void OnContactBegin(Collider other) => Sense(other);

    public void OnContactStay(Collider other) => Sense(other);

    public void OnContactEnd(Collider other)
    {
        // Held targets are kept when they drift out of the circle: a fish goes for the first thing it noticed.
    }

    /// <summary>Takes a bite of what the body touched; the points eaten, 0 when nothing was eaten.</summary>
    public int CheckEat(Collider collision)
    {
        if (bMovePill && collision == TargetColliderPill)
        {
            SceneObject.Destroy(collision.Owner);
            TargetColliderPill = null;
            bMovePill = false;
            return 5;
        }

        if (bMoveFood)
        {
            if (collision != TargetCollider || !ContactTarget.Exists(collision))
                return 0;
            var nPoint = nFishType switch
            {
                2 => 10,
                1 => 3,
                _ => 1,
            };
            var food = collision.Owner.GetComponent<IEdibleFood>();
            return food is not null && food.DoEat(nPoint) ? nPoint : 0;
        }

        if (bMoveFeed && collision == TargetCollider && ContactTarget.Exists(collision))
        {
            SceneObject.Destroy(collision.Owner);
            TargetCollider = null;
            bMoveFeed = false;
            return 1;
        }

        return 0;
    }

    public bool CheckFeed(out Collider? collider)
    {
        collider = TargetCollider;
        return bMoveFeed;
    }

    public bool CheckFood(out Collider? collider)
    {
        collider = TargetCollider;
        return bMoveFood;
    }

    public bool CheckPill(out Collider? collider)
    {
        collider = TargetColliderPill;
        return bMovePill;
    }

    public bool CheckShark(out Collider? collider)
    {
        collider = TargetColliderShark;
        return bRunAwayShark;
    }

    public void RunAwayOK()
    {
        bRunAwayShark = false;
        TargetColliderShark = null;
    }

    private void Sense(Collider other)
    {
        var tag = other.Tag;
        if (!ContactTarget.Exists(TargetColliderPill) && tag == TAG_PILL)
        {
            TargetColliderPill = other;
            bMovePill = true;
        }

        if (!ContactTarget.Exists(TargetCollider))
        {
            if (tag == TAG_FOOD)
            {
                TargetCollider = other;
                bMoveFood = true;
                bMoveFeed = false;
            }
            else if (tag == strFeed)
            {
                TargetCollider = other;
                bMoveFeed = true;
                bMoveFood = false;
            }
        }

        if (!ContactTarget.Exists(TargetColliderShark) && tag == TAG_SHARK)
        {
            TargetColliderShark = other;
            bRunAwayShark = true;
        }
    }

    private void Forget()
    {
        bMoveFood = false;
        bMoveFeed = false;
        bMovePill = false;
        bRunAwayShark = false;
        TargetCollider = null;
        TargetColliderPill = null;
        TargetColliderShark = null;
    }
}
