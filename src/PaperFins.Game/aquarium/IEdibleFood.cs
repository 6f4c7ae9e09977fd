namespace PaperFins.Game.Aquarium;

/// <summary>
/// A food item lying in the bowl that fish bite into. A bite of <paramref name="nPoint"/> hit points is
/// refused (false) once the item is already dissolving.
/// </summary>
public interface IEdibleFood
{
    bool DoEat(int nPoint);
}
