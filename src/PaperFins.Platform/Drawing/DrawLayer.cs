namespace PaperFins.Platform;

/// <summary>Draw layers, back to front.</summary>
public enum DrawLayer
{
    Background = 0,
    Game01 = 1,
    Game02 = 2,
    Game03 = 3,
    UI = 4,
    Effect = 5,
    Popup = 6,
}
