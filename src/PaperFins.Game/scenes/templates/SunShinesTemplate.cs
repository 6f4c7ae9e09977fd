using PaperFins.Game.Ads;
using PaperFins.Platform;

namespace PaperFins.Game.Scenes;

/// <summary>
/// The shine that bursts behind a chest reward's point pop-up: two fans of rays turning against each other, on
/// the effect layer. It is laid out in units the chest scales by 30 (the large fan is 4 x 4, so 120 x 120 on
/// screen) and carried and destroyed by the pop-up.
/// </summary>
internal static class SunShinesTemplate
{
    // The large fan of rays behind, the smaller glint in front, turned a little against it.
    private static readonly Placement Rays = new(Order: DrawOrder.Windows.ShineRays, Size: new(4f, 4f));
    private static readonly Color RaysTint = new(1f, 0.93f, 0.6f, 0.85f);
    private static readonly Placement Glint = new(Order: DrawOrder.Windows.ShineGlint, Size: new(2.6f, 2.6f));
    private static readonly Color GlintTint = new(1f, 1f, 1f, 0.9f);
    private const float GlintTurn = 18f;

    internal const string ShinePicture = "EffectPrefabs/Sun_Shines_01/shine";

    internal static SceneObject Build()
    {
        var effect = SceneObject.CreateDetached("Sun_Shines_01");
        effect.LayerOverride = DrawLayer.Effect;
        var back = Fan(effect, "Rays", Rays, RaysTint);
        var front = Fan(effect, "Glint", Glint, GlintTint);
        front.Transform.LocalRotation = GlintTurn;
        effect.AddComponent(new SunShineBurst { trRays = back.Transform, trGlint = front.Transform });
        return effect;
    }

    private static SceneObject Fan(SceneObject effect, string name, Placement at, Color tint)
    {
        var fan = SceneKit.Child(effect, name, at);
        var picture = SceneKit.Pic(fan, ShinePicture, at);
        picture.Tint = tint;
        return fan;
    }
}
