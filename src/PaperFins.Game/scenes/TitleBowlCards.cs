/*
 * Builds the title's row of bowl cards and the delete question as scene objects, leaving what a
 * press does to BowlChoiceCtr. Build runs once with the title scene: it makes the empty row and
 * the hidden question, then hands BuildCards to the choice as a callback that fills the row from a
 * list of cards. Each button is a BowlCardButton carrying an action, a bowl number and a link back
 * to the choice. While filling the row, the builder also stores name and rename labels in the
 * choice under the bowl's number, so they can be reached without searching the scene.
 */
using System.Globalization;
using System.Numerics;
using PaperFins.Game.Core;
using PaperFins.Game.Flow;
using PaperFins.Game.Save;
using PaperFins.Game.Ui;
using PaperFins.Platform;

namespace PaperFins.Game.Scenes;

/// <summary>The title's bowl cards, in a row between the logo and the start button, and the question before a bowl is deleted.</summary>
internal static class TitleBowlCards
{
    // The row: up to four cards side by side, centred on the screen.
    private static readonly Placement Row = new(0f, 2f);
    private const float CardWidth = 170f;
    private const float CardHeight = 186f;
    /// <summary>
    /// Measured centre to centre, so 184 leaves 14 between cards 170 wide. Four cards have centres
    /// at -276, -92, 92 and 276 and span 722 in all; widening a card means checking both the gap
    /// and that span.
    /// </summary>
    private const float CardSpacing = 184f;

    // A card, from its centre: the ring of the bowl in play, the paper, the bowl's background and fish, its texts and buttons.
    private static readonly Placement Ring = new(Order: DrawOrder.Title.CardRing, Size: new Vector2(CardWidth + 8f, CardHeight + 8f));
    private static readonly Placement Card = new(Order: DrawOrder.Title.Card, Size: new Vector2(CardWidth, CardHeight));
    /// <summary>
    /// Sits 6 inside the paper at the top and both sides: 42 + 45 = 87 against the paper's 93, and
    /// 79 against 85. The size is also the shape the picture is cropped to, so it must stay set.
    /// </summary>
    private static readonly Placement Background = new(0f, 42f, DrawOrder.Title.CardArt, new Vector2(CardWidth - 12f, 90f));
    private static readonly Vector2 FishSize = new(46f, 32f);
    /// <summary>
    /// Centres of the fish, measured from the card's centre. The length of this array is also the
    /// limit on how many fish a card draws, so adding a position raises the limit.
    /// </summary>
    private static readonly Vector2[] FishAt = [new(-48f, 66f), new(2f, 70f), new(48f, 58f), new(-26f, 30f), new(28f, 22f)];
    private static readonly Placement Name = new(0f, -20f, DrawOrder.Title.CardText);
    private static readonly Placement Stats = new(0f, -43f, DrawOrder.Title.CardText);
    private static readonly Placement Rename = new(-40f, -70f, DrawOrder.Title.Button, new Vector2(76f, 28f));
    /// <summary>
    /// Delete spans x from 2 to 78 and Rename from -78 to -2, which leaves a gap of 4 between them
    /// and keeps both inside the paper's half width of 85.
    /// </summary>
    private static readonly Placement Delete = new(40f, -70f, DrawOrder.Title.Button, new Vector2(76f, 28f));
    private static readonly Placement ButtonCaption = new(0f, 1f, DrawOrder.Title.ButtonText);
    private static readonly Placement NewBowl = new(0f, 30f, DrawOrder.Title.Button, new Vector2(CardWidth - 16f, 44f));
    private static readonly Placement NewCreativeBowl = new(0f, -30f, DrawOrder.Title.Button, new Vector2(CardWidth - 16f, 44f));

    private static readonly TextStyle NameText = new(16f, Color.FromBytes(0x2B, 0x22, 0x33));
    private static readonly TextStyle StatsText = new(12f, Color.FromBytes(0x4A, 0x3F, 0x52), Bold: false);
    private static readonly TextStyle CreativeText = new(13f, Color.FromBytes(0xB0, 0x3A, 0x9A));
    private static readonly TextStyle SmallButtonText = new(12f, Color.White);
    private static readonly TextStyle NewBowlText = new(13f, Color.White);

    private static readonly Color CardPaper = Color.FromBytes(0xFF, 0xF8, 0xE8, 235);
    private static readonly Color NewCardPaper = Color.FromBytes(0xFF, 0xF8, 0xE8, 150);
    private static readonly Color InPlayRing = Color.FromBytes(0xF2, 0x9A, 0x2E);

    // The question: a window over the title with the bowl's name, and two answers.
    private static readonly Placement AskFrame = new(Order: DrawOrder.Title.Ask, Size: new Vector2(440f, 220f));
    private static readonly Placement AskQuestion = new(0f, 30f, DrawOrder.Title.AskText);
    private const float AskTextWidth = 380f;
    private static readonly Placement AskYes = new(-90f, -55f, DrawOrder.Title.AskButton, new Vector2(150f, 50f));
    private static readonly Placement AskNo = new(90f, -55f, DrawOrder.Title.AskButton, new Vector2(150f, 50f));
    private static readonly Placement AskCaption = new(0f, 1f, DrawOrder.Title.AskText);
    private static readonly TextStyle AskText = new(18f, Color.FromBytes(0x2B, 0x22, 0x33));
    private static readonly TextStyle AskButtonText = new(18f, Color.White);

    /// <summary>The row and the question, with the behaviour that fills the row.</summary>
    internal static BowlChoiceCtr Build(SceneObject startRoot, SceneObject askRoot)
    {
        // The name is part of the paths in TitleScenePaths, as are the card, button and text names
        // used below; renaming an object here without its path breaks the lookup.
        var row = SceneKit.Child(startRoot, "Bowls", Row);
        var ask = BuildAsk(askRoot);
        var choice = row.AddComponent(new BowlChoiceCtr { goCards = row, goAsk = askRoot, txAsk = ask, buildCards = BuildCards });
        // The question is built before the choice exists, because the choice needs its label, so
        // the two answers get their link here. The root starts hidden, hence includeInactive;
        // without it the search could pass them over and leave cChoice unset.
        foreach (var answer in askRoot.GetComponentsInChildren<BowlCardButton>(includeInactive: true))
            answer.cChoice = choice;
        return choice;
    }

    private static TextLabel BuildAsk(SceneObject root)
    {
        SceneKit.PointerBlocker(root, DrawOrder.Title.Ask);
        var frame = SceneKit.Child(root, "Frame", AskFrame);
        SceneKit.Pic(frame, ArtPaths.Window, AskFrame);
        var question = SceneKit.Child(root, "TX_Question", AskQuestion);
        // Starts empty: the label is returned and given to the choice as txAsk, since the wording
        // depends on which bowl is to be deleted.
        var text = SceneKit.Label(question, "", AskText, AskQuestion.Order);
        text.PreferredWidth = AskTextWidth;
        AskButton(root, "BT_Yes", AskYes, ArtPaths.ButtonPrimary, BowlTexts.TEXT.DELETE, BowlChoiceCtr.ACTION.ASK_YES);
        AskButton(root, "BT_No", AskNo, ArtPaths.ButtonSecondary, BowlTexts.TEXT.KEEP, BowlChoiceCtr.ACTION.ASK_NO);
        return text;
    }

    private static void AskButton(SceneObject root, string name, Placement at, string art, BowlTexts.TEXT caption, BowlChoiceCtr.ACTION action)
    {
        var button = SceneKit.Child(root, name, at);
        SceneKit.Pic(button, art, at);
        SceneKit.PressArea(button, at);
        button.AddComponent(new BowlCardButton { eAction = action });
        var label = SceneKit.Child(button, "Caption", AskCaption);
        SceneKit.Label(label, BowlTexts.Get(caption), AskButtonText, AskCaption.Order);
        // Built before a new player's language is chosen: the caption follows it.
        label.AddComponent(new TextInLanguage { strTexts = BowlTexts.All(caption) });
    }

    /// <summary>One card per bowl, then the new-bowl card while there is room, side by side and centred.</summary>
    private static void BuildCards(BowlChoiceCtr choice, SceneObject row, IReadOnlyList<BowlChoiceCtr.Card> cards)
    {
        // The new-bowl card takes a place in the row only below the limit, and counts towards the
        // centring. With no bowls it stands alone at x = 0.
        var shown = cards.Count + (cards.Count < BowlShelf.Most ? 1 : 0);
        for (var i = 0; i < shown; i++)
        {
            // Centres the row on zero. Two bowls and the new-bowl card make shown = 3, giving
            // -184, 0 and 184; with shown = 2 the places are -92 and 92. Dividing by 2f keeps the
            // half step that an integer division would lose.
            var x = (i - (shown - 1) / 2f) * CardSpacing;
            // Places count from 1 to match the paths. A single remaining bowl gets no delete
            // button, so the last one can't be deleted from its card.
            if (i < cards.Count)
                BuildCard(choice, row, cards[i], i + 1, x, deletable: cards.Count > 1);
            else
                BuildNewCard(choice, row, x);
        }
    }

    private static void BuildCard(BowlChoiceCtr choice, SceneObject row, BowlChoiceCtr.Card card, int place, float x, bool deletable)
    {
        var bowl = card.Bowl;
        // The object is named by its place in the row, while the buttons and label tables below
        // use bowl.Number. The two are passed separately, so don't swap one for the other.
        var root = SceneKit.Child(row, TitleScenePaths.CardNames.Bowl(place), x, 0f);
        if (card.InPlay)
        {
            // The ring is 8 larger than the paper each way, so a border of 4 shows on every side.
            var ring = SceneKit.Child(root, "Ring", Ring);
            SceneKit.Panel(ring, Ring, InPlayRing);
        }

        var paper = SceneKit.Child(root, "Card", Card);
        SceneKit.Panel(paper, Card, CardPaper);
        SceneKit.PressArea(paper, Card with { PressSize = Card.Size });
        // The paper itself is the play button: pressing the card sends PLAY with this bowl's
        // number.
        paper.AddComponent(new BowlCardButton { cChoice = choice, eAction = BowlChoiceCtr.ACTION.PLAY, nBowl = bowl.Number });

        var background = SceneKit.Child(root, "Background", Background);
        var picture = SceneKit.Pic(background, BowlBackgrounds.BackgroundPath(bowl.Background), Background);
        // Without a sprite there is nothing to crop, and the picture is left as Pic made it.
        if (picture.Sprite is { } whole)
            picture.Sprite = Cropped(whole, Background.Size!.Value);

        // Stops at whichever runs out first: a bowl with two fish fills the first two positions,
        // one with eight shows only its first five.
        for (var i = 0; i < card.Fish.Count && i < FishAt.Length; i++)
        {
            var at = new Placement(FishAt[i].X, FishAt[i].Y, DrawOrder.Title.CardFish, FishSize);
            var fish = SceneKit.Child(root, "Fish" + i.ToString(CultureInfo.InvariantCulture), at);
            var pic = fish.AddComponent<Picture>();
            (pic.Texture, pic.Order, pic.Size) = (card.Fish[i], at.Order, at.Size);
        }

        var name = SceneKit.Child(root, "TX_Name", Name);
        var nameText = SceneKit.Label(name, bowl.Info.Name, NameText, Name.Order);
        nameText.PreferredWidth = CardWidth - 10f;
        // Assigning through the index replaces an earlier label for the same bowl, so filling the
        // row again doesn't fail on a duplicate key.
        choice.NameLabels[bowl.Number] = nameText;

        var stats = SceneKit.Child(root, "TX_Stats", Stats);
        // A creative bowl shows its tag in place of level and coins.
        if (bowl.Info.Creative)
            SceneKit.Label(stats, BowlTexts.Get(BowlTexts.TEXT.CREATIVE), CreativeText, Stats.Order);
        else
            SceneKit.Label(stats, $"{BowlTexts.Get(BowlTexts.TEXT.LEVEL)} {bowl.Level.ToString(CultureInfo.InvariantCulture)}  ·  {bowl.Coins.ToString("N0", CultureInfo.InvariantCulture)} {BowlTexts.Get(BowlTexts.TEXT.COINS)}", StatsText, Stats.Order);

        // The caption label is kept as well, so the choice can change the button's text later. The
        // delete button's label is not needed and is dropped.
        choice.RenameCaptions[bowl.Number] = CardButton(choice, root, "BT_Rename", Rename, ArtPaths.ButtonSecondary, BowlTexts.TEXT.RENAME, BowlChoiceCtr.ACTION.RENAME, bowl.Number, SmallButtonText);
        if (deletable)
            CardButton(choice, root, "BT_Delete", Delete, ArtPaths.ButtonSecondary, BowlTexts.TEXT.DELETE, BowlChoiceCtr.ACTION.DELETE, bowl.Number, SmallButtonText);
    }

    private static void BuildNewCard(BowlChoiceCtr choice, SceneObject row, float x)
    {
        var root = SceneKit.Child(row, TitleScenePaths.CardNames.NewBowl, x, 0f);
        var paper = SceneKit.Child(root, "Card", Card);
        SceneKit.Panel(paper, Card, NewCardPaper);
        // No bowl exists yet, so both buttons pass 0 as the number and the action alone tells them
        // apart.
        CardButton(choice, root, "BT_New", NewBowl, ArtPaths.ButtonPrimary, BowlTexts.TEXT.NEW_BOWL, BowlChoiceCtr.ACTION.NEW, 0, NewBowlText);
        CardButton(choice, root, "BT_NewCreative", NewCreativeBowl, ArtPaths.ButtonPrimary, BowlTexts.TEXT.NEW_CREATIVE_BOWL, BowlChoiceCtr.ACTION.NEW_CREATIVE, 0, NewBowlText);
    }

    private static TextLabel CardButton(BowlChoiceCtr choice, SceneObject root, string name, Placement at, string art, BowlTexts.TEXT caption, BowlChoiceCtr.ACTION action, int bowl, TextStyle style)
    {
        var button = SceneKit.Child(root, name, at);
        SceneKit.Pic(button, art, at);
        SceneKit.PressArea(button, at);
        button.AddComponent(new BowlCardButton { cChoice = choice, eAction = action, nBowl = bowl });
        var label = SceneKit.Child(button, "Caption", ButtonCaption);
        var text = SceneKit.Label(label, BowlTexts.Get(caption), style, ButtonCaption.Order);
        // Keeps the caption 4 inside each edge of the button, 68 wide on a button of 76. The
        // placement must have a size, or reading Value throws.
        text.PreferredWidth = at.Size!.Value.X - 8f;
        return text;
    }

    /// <summary>The middle of a background, cut to the shape it is shown in, so the card's picture is not squashed.</summary>
    private static Sprite Cropped(Sprite whole, Vector2 shape)
    {
        var aspect = shape.X / shape.Y;
        int w = whole.Width, h = whole.Height;
        // Trims only the side that is too long for the shape. For a shape of 158 by 90 (about
        // 1.756), a sprite of 1000 by 500 becomes 878 by 500, and one of 800 by 600 becomes 800 by
        // 456. The cast avoids integer division, and Max keeps at least one pixel.
        if ((float)w / h > aspect)
            w = Math.Max(1, (int)MathF.Round(h * aspect));
        else
            h = Math.Max(1, (int)MathF.Round(w / aspect));
        // Starts from the sprite's own rectangle, so a sprite that is one region of a larger
        // texture is cropped within that region. Half the trimmed length goes before the cut: 1000
        // down to 878 shifts x by 61.
        var rect = new RectInt(whole.Rect.X + (whole.Width - w) / 2, whole.Rect.Y + (whole.Height - h) / 2, w, h);
        // Returns a new sprite on the same texture and leaves the one passed in as it was.
        return new Sprite(whole.Name, whole.Texture, rect);
    }
}
