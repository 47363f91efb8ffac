using Glimmer.Platform;

namespace Glimmer.Kit;

/// <summary>
/// Says a menu tile's game name as the tile is pressed, so a child who cannot read the caption hears
/// where it leads. The name is a one-shot of the app's audio, not of the menu's objects, so it carries
/// on over the first moment of the game the tile opens.
/// </summary>
public sealed class TileName : Behaviour
{
    public AudioClip? Clip;

    public float Volume = 1f;

    public void Say()
    {
        if (Clip is not null) Game.Audio.PlayOneShot(Clip, Volume);
    }
}

public static class TileNames
{
    /// <summary>
    /// Makes <paramref name="tile"/> say <paramref name="clip"/> when pressed. Bind it before the tile's
    /// own operation, so the name starts before that operation leaves the menu.
    /// </summary>
    public static Button Says(this Button tile, SceneBuilder s, string clip)
    {
        var name = tile.Owner.Add<TileName>();
        name.Clip = s.Clip(clip);
        return tile.OnClick(name.Say);
    }
}
