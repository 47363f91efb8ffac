using Glimmer.Platform;

namespace Glimmer.LetterGames;

/// <summary>Marks a copy of a letter template in the title, so the row knows which children to lay out.</summary>
public sealed class TitleTile : Behaviour
{
    /// <summary>Whether the tile's lit form is showing.</summary>
    public bool IsLit => Owner.Children.Count > 0 && Owner.Children[0].ActiveSelf;
}
