using PaperFins.Game.Core;

namespace PaperFins.Game.Aquarium;

/// <summary>How the pointer reporters write a press, drag or release into the player state.</summary>
internal static class PointerReport
{
    internal const int Pressed = 1;
    internal const int Dragged = 2;
    internal const int Released = 3;

    internal static void Write(int nState)
    {
        var data = G_Data.Instance;
        data.vMousePos = G_Function.Instance.GetMousePos();
        data.nMosueState = nState;
    }
}
