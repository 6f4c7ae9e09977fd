/*
 * Gives the coin-up its own ad unit and load state, with loading, showing and reloading inherited
 * from FullScreenAdWrapper.
 */
namespace PaperFins.Game.Ads;

/// <summary>Full-screen ads shown for the ad coin-up.</summary>
public sealed class G_Vantor_Pg_CoinUp : FullScreenAdWrapper
{
    internal static G_Vantor_Pg_CoinUp? me;

    public static G_Vantor_Pg_CoinUp Instance => me ??= new G_Vantor_Pg_CoinUp();

    public G_Vantor_Pg_CoinUp() : base("paperfins-fullscreen-coinup", "paperfins-fullscreen-test") { }
}
