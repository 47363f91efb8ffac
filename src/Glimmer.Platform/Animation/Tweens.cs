using System.Numerics;

namespace Glimmer.Platform;

/// <summary>The tween toolkit: move, scale, turn, recolour and fade objects over game time.</summary>
public static class Tweens
{
    /// <summary>Any value: <paramref name="apply"/> gets the eased fraction from 0 to 1.</summary>
    public static Tween Value(SceneObject owner, float seconds, Action<float> apply) =>
        owner.Host.Tweens.Add(new Tween(owner, seconds, apply));

    /// <summary>Moves the object's local position to <paramref name="to"/>.</summary>
    public static Tween Move(SceneObject o, Vector3 to, float seconds)
    {
        var from = o.LocalPosition;
        return Value(o, seconds, f => o.LocalPosition = Vector3.Lerp(from, to, f));
    }

    public static Tween Scale(SceneObject o, Vector3 to, float seconds)
    {
        var from = o.LocalScale;
        return Value(o, seconds, f => o.LocalScale = Vector3.Lerp(from, to, f));
    }

    /// <summary>Scales between two sizes (for pulses and pops).</summary>
    public static Tween Scale(SceneObject o, Vector3 from, Vector3 to, float seconds) =>
        Value(o, seconds, f => o.LocalScale = Vector3.Lerp(from, to, f));

    public static Tween Rotate(SceneObject o, float toDegrees, float seconds)
    {
        var from = o.LocalRotation;
        return Value(o, seconds, f => o.LocalRotation = from + (toDegrees - from) * f);
    }

    /// <summary>Recolours the object's image, sprite, label or stroke.</summary>
    public static Tween Color(SceneObject o, Color to, float seconds)
    {
        var from = ColorOf(o);
        return Value(o, seconds, f => SetColor(o, Platform.Color.Lerp(from, to, f)));
    }

    /// <summary>Fades the object's image, sprite, label or stroke to an alpha.</summary>
    public static Tween Alpha(SceneObject o, float to, float seconds)
    {
        var from = ColorOf(o);
        return Value(o, seconds, f => SetColor(o, from.WithAlpha(from.A + (to - from.A) * f)));
    }

    public static Color ColorOf(SceneObject o) =>
        o.Get<Image>()?.Color ?? o.Get<SpriteRenderer>()?.Color ?? o.Get<Label>()?.Color ?? o.Get<Polyline>()?.Color ?? Platform.Color.White;

    public static void SetColor(SceneObject o, Color c)
    {
        if (o.Get<Image>() is { } i) i.Color = c;
        if (o.Get<SpriteRenderer>() is { } s) s.Color = c;
        if (o.Get<Label>() is { } l) l.Color = c;
        if (o.Get<Polyline>() is { } p) p.Color = c;
    }
}
