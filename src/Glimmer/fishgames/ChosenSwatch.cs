using Glimmer.Platform;

namespace Glimmer.FishGames;

/// <summary>
/// Rings the colour the CAM background shows, so the child sees which swatch is chosen. It follows the
/// background's picture itself, whichever handler changed it, and starts on the picture the scene gives.
/// </summary>
public sealed class ChosenSwatch : Behaviour
{
    public SpriteRenderer? CamSprite;
    public SceneObject? Ring;

    /// <summary>The swatches in colour order, as their pictures are named after the CAM colours.</summary>
    public SceneObject[] Swatches = [];

    private Sprite? _ringed;

    /// <summary>The index of the ringed colour, or -1.</summary>
    public int Chosen { get; private set; } = -1;

    protected override void Start() => Follow();

    protected override void Update() => Follow();

    private void Follow()
    {
        var picture = CamSprite?.Sprite;
        if (ReferenceEquals(picture, _ringed) || Ring is null) return;
        _ringed = picture;
        Chosen = -1;
        for (int i = 0; i < Swatches.Length && i < FishBackdrop.ColourNames.Length; i++)
            if (picture is not null && picture.Name.EndsWith(FishBackdrop.ColourNames[i], StringComparison.Ordinal))
                Chosen = i;
        Ring.SetActive(Chosen >= 0);
        if (Chosen >= 0) Ring.LocalPosition = Swatches[Chosen].LocalPosition;
    }
}
