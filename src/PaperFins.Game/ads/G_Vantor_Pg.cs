using PaperFins.Game.Core;

namespace PaperFins.Game.Ads;

/// <summary>Full-screen ads shown after the bowl is rebuilt with a new, edited or deleted fish.</summary>
public sealed class G_Vantor_Pg : FullScreenAdWrapper
{
    internal static G_Vantor_Pg? me;

    public static G_Vantor_Pg Instance => me ??= new G_Vantor_Pg();

    // The bowl asks for this ad after rebuilding its fish.
    public G_Vantor_Pg() : base("paperfins-fullscreen", "paperfins-fullscreen-test") => InterstitialRequest.ShowAD = ShowAD;
}
