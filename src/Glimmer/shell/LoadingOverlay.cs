using Glimmer.Platform;

namespace Glimmer.Shell;

/// <summary>
/// Watches a loading overlay. Normally the new scene replaces it at the end of the frame it was shown
/// in; if it is still here a frame later, the game could not be opened, so it says so kindly and
/// steps aside rather than leaving the child in front of "Loading..." for ever.
/// </summary>
public sealed class LoadingOverlay : Behaviour
{
    public const string LoadingText = "Loading...";
    public const string UnavailableText = "Coming soon!";
    public const float UnavailableSeconds = 1.5f;

    public Label? Text;
    public SceneObject? Spinner;

    /// <summary>What fills the spinner's ring once the game turns out not to be there: a smiling star.</summary>
    public SceneObject? Soon;
    private double _shownAt = -1;

    protected override void OnShownChanged(bool shown)
    {
        _shownAt = shown ? -1 : -2;
        if (shown) return;
        if (Text is not null) Text.Text = LoadingText;
        Spinner?.SetActive(true);
        Soon?.SetActive(false);
    }

    protected override void Update()
    {
        if (_shownAt == -1)
        {
            // First frame after being shown: a load that worked would have replaced the scene already.
            if (Game.Scenes.Pending is not null) return;
            _shownAt = Game.Time.UnscaledNow;
            if (Text is not null) Text.Text = UnavailableText;
            Spinner?.SetActive(false);
            Soon?.SetActive(true);
            return;
        }
        if (_shownAt >= 0 && Game.Time.UnscaledNow - _shownAt >= UnavailableSeconds) Owner.SetActive(false);
    }
}
