/*
 * Fills one row of the reward window from a reward's type, point and time. SetObject does the work
 * and first runs FindParts, which caches the icon and labels and builds the clock and badge, both
 * hidden until a buff needs them. RewardWindow calls SetObject again on the same row after
 * doubling, so each call sets the visibility of labels, clock and badge afresh.
 */
using System.Globalization;
using System.Numerics;
using PaperFins.Game.Core;
using PaperFins.Game.Progression;
using PaperFins.Platform;

namespace PaperFins.Game.Chest;

/// <summary>
/// One row of the reward window: the reward's picture and the one text its kind uses; a buff row shows its
/// badge on the picture and its minutes with a clock.
/// </summary>
public sealed class RewardWin_ResultObj : Behaviour
{
    public Picture? ImgIcon;
    public TextLabel?[] txPoint = new TextLabel?[3];
    public SceneObject? goTimeSymbol;
    public SceneObject? goBuff;

    protected override void OnCreate() => FindParts();

    // Rows are filled while the window is still hidden, before their creation call has come.
    private void FindParts()
    {
        // A found icon marks the parts as built, so a later call adds no second clock or badge.
        if (ImgIcon is not null)
            return;
        ImgIcon = gameObject.GetComponent<Picture>();
        var i = 0;
        // Labels fill the slots in child order, and SetObject relies on it: the first shows coins
        // or experience, the second gems, the third a buff's minutes.
        foreach (var child in gameObject.Children)
        {
            if (i < txPoint.Length && child.GetComponent<TextLabel>() is { } label)
                txPoint[i++] = label;
        }

        goTimeSymbol = new SceneObject("TimeSymbol", gameObject);
        var clock = goTimeSymbol.AddComponent<Picture>();
        clock.Sprite = Resources.Load<Sprite>("1_main/num_c_m");
        clock.Size = new Vector2(26f, 26f);
        // Set relative to the icon, whose order RewardWindow may already have raised along with
        // the row.
        clock.Order = (ImgIcon?.Order ?? 0) + 1;
        goTimeSymbol.SetActive(false);

        goBuff = new SceneObject("Buff", gameObject);
        goBuff.Transform.LocalPosition = new Vector3(-10f, 0f, 0f);
        var badge = goBuff.AddComponent<Picture>();
        badge.Size = new Vector2(40f, 40f);
        badge.Order = (ImgIcon?.Order ?? 0) + 1;
        goBuff.SetActive(false);
    }

    public void SetObject(G_Defines.REWARD_TYPE eType, int nPoint, int nTime)
    {
        FindParts();
        var isBuff = eType is G_Defines.REWARD_TYPE.BUF_COIN_MULTI or G_Defines.REWARD_TYPE.BUF_EXP_MULTI;
        if (ImgIcon is not null)
        {
            ImgIcon.Sprite = Resources.Load<Sprite>(eType switch
            {
                G_Defines.REWARD_TYPE.GEM => "6_ads/collect_gem",
                G_Defines.REWARD_TYPE.EXP => "6_ads/collect_star",
                _ when isBuff => "6_ads/collect_buffback",
                _ => "6_ads/collect_gold",
            });
        }

        var shown = eType switch
        {
            G_Defines.REWARD_TYPE.GEM => 1,
            _ when isBuff => 2,
            _ => 0,
        };
        for (var i = 0; i < txPoint.Length; i++)
            txPoint[i]?.Owner.SetActive(i == shown);

        var text = txPoint[shown];
        // For a buff nPoint is the level and only picks the badge picture; the number shown is
        // nTime in whole minutes, so 90000 milliseconds shows 1.
        var number = isBuff ? nTime / 60000 : nPoint;
        var digits = number.ToString(CultureInfo.InvariantCulture);
        if (text is not null)
            text.Text = digits;

        goTimeSymbol!.SetActive(isBuff);
        goBuff!.SetActive(isBuff);
        if (!isBuff)
            return;
        var buffType = eType == G_Defines.REWARD_TYPE.BUF_COIN_MULTI ? G_Defines.BUFF_TYPE.COIN_MULTI : G_Defines.BUFF_TYPE.EXP_MULTI;
        goBuff.GetComponent<Picture>()!.Sprite = Resources.Load<Sprite>(ItemArt.Buff(buffType, nPoint));
        // The clock stands just right of the minutes.
        var textX = text?.Owner.Transform.LocalPosition.X ?? 0f;
        // An estimate of 0.6 of the font size per digit: two digits at size 26 come to 31.2, which
        // puts the clock 35.6 right of the label's position.
        var textWidth = (text?.FontSize ?? 26f) * 0.6f * digits.Length;
        goTimeSymbol.Transform.LocalPosition = new Vector3(textX + textWidth * 0.5f + 20f, 2f, 0f);
    }
}
