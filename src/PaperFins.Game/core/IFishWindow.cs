namespace PaperFins.Game.Core;

/// <summary>The window about one fish (its name, where it came from), opened from the bowl or the paper list.</summary>
public interface IFishWindow
{
    void Open(G_Defines.Fish_Info fish);
}
