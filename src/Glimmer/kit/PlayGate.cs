using Glimmer.Platform;

namespace Glimmer.Kit;

/// <summary>
/// Whether the game is in play for the guide pieces: not paused (time scale 0 or the kit's pause panel),
/// not under the limiter's rest window, not under the kit's congratulation panel. Made once at a piece's
/// start; asking it allocates nothing.
/// </summary>
internal sealed class PlayGate
{
    private readonly GameHost _host;
    private readonly List<RestCover> _rest;
    private readonly List<PauseMenu> _pauses;
    private readonly List<Congratulations> _panels;

    public PlayGate(GameHost host)
    {
        _host = host;
        _rest = host.FindAll<RestCover>();
        _pauses = host.FindAll<PauseMenu>();
        _panels = host.FindAll<Congratulations>();
    }

    /// <summary>Whether the child is resting (a rest cover, the limiter's rest window, covers the game).</summary>
    public bool Resting
    {
        get
        {
            for (int i = 0; i < _rest.Count; i++)
                if (!_rest[i].IsDestroyed && _rest[i].Owner.ActiveInHierarchy) return true;
            return false;
        }
    }

    /// <summary>Whether play is stopped: paused, resting, or a congratulation is showing.</summary>
    public bool Stopped
    {
        get
        {
            if (_host.Time.Scale == 0f || Resting) return true;
            for (int i = 0; i < _pauses.Count; i++)
                if (!_pauses[i].IsDestroyed && _pauses[i].IsPaused) return true;
            for (int i = 0; i < _panels.Count; i++)
                if (!_panels[i].IsDestroyed && _panels[i].Panel is { } p && p.ActiveInHierarchy) return true;
            return false;
        }
    }
}
