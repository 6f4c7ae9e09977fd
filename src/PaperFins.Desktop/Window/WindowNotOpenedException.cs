namespace PaperFins.Desktop;

/// <summary>The game's window could not be opened; the message says why, for the player's terminal.</summary>
internal sealed class WindowNotOpenedException(string why) : Exception(why);
