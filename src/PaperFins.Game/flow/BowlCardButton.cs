using PaperFins.Platform;

namespace PaperFins.Game.Flow;

/// <summary>A press on a bowl card or one of its buttons, handed to the title's <see cref="BowlChoiceCtr"/>.</summary>
public sealed class BowlCardButton : Behaviour, IPointerPressHandler
{
    public BowlChoiceCtr? cChoice;

    public BowlChoiceCtr.ACTION eAction;

    /// <summary>The bowl's number (none for the new-bowl buttons and the question's answers).</summary>
    public int nBowl;

    public void OnPointerPress(PointerEvent e) => cChoice?.Press(eAction, nBowl);
}
