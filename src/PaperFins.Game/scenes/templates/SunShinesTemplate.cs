using System.Numerics;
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
    internal const string ShinePicture = "EffectPrefabs/Sun_Shines_01/shine";

    internal static SceneObject Build()
    {
        var effect = SceneObject.CreateDetached("Sun_Shines_01");
        effect.LayerOverride = DrawLayer.Effect;
        var back = Fan(effect, "Rays", 4f, new Color(1f, 0.93f, 0.6f, 0.85f), order: 0);
        var front = Fan(effect, "Glint", 2.6f, new Color(1f, 1f, 1f, 0.9f), order: 1);
        front.Transform.LocalRotation = 18f;
        effect.AddComponent(new SunShineBurst { trRays = back.Transform, trGlint = front.Transform });
        return effect;
    }

    private static SceneObject Fan(SceneObject effect, string name, float side, Color tint, int order)
    {
        var fan = SceneKit.Child(effect, name);
        var picture = SceneKit.Pic(fan, ShinePicture, order, new Vector2(side, side));
        picture.Tint = tint;
        return fan;
    }
}
