namespace PaperFins.Game.Core;

/// <summary>
/// Where the bowl asks for a full-screen ad after a rebuild of its fish. The ads code sets <see cref="ShowAD"/>
/// to its full-screen wrapper when it starts; until then nothing is shown.
/// </summary>
public static class InterstitialRequest
{
    public static Action? ShowAD { get; set; }

    public static void Show() => ShowAD?.Invoke();
}
