using System.Numerics;
using Glimmer.Kit;
using Glimmer.Platform;

namespace Glimmer.FishGames;

/// <summary>
/// A little ring of bubbles that puffs out from a point and rises as it fades; hidden between bursts
/// and played again wherever it is next needed, so a tap makes nothing new.
/// </summary>
public sealed class BubbleBurst : RealTimeShow
{
    public const float Seconds = 0.7f;
    public const float Spread = 0.9f;
    public const float Rise = 0.8f;

    public SpriteRenderer[] Bubbles = [];

    protected override float LengthSeconds => Seconds;

    public void Play(Vector3 at)
    {
        Owner.Position = at;
        Begin();
    }

    protected override void Apply(float t)
    {
        float k = t / Seconds;
        float out_ = 1f - (1f - k) * (1f - k);
        for (int i = 0; i < Bubbles.Length; i++)
        {
            float angle = MathF.Tau * i / Bubbles.Length;
            var b = Bubbles[i];
            b.Owner.LocalPosition = new Vector3(MathF.Cos(angle) * Spread * out_, MathF.Sin(angle) * Spread * out_ + Rise * k, 0f);
            float size = 0.6f + 0.4f * out_;
            b.Owner.LocalScale = new Vector3(size, size, 1f);
            b.Color = Color.White.WithAlpha(1f - k);
        }
    }
}
