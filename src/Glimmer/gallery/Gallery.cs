using System.Collections;
using Glimmer.Platform;
using Glimmer.Shell;

namespace Glimmer.Gallery;

/// <summary>
/// Pages through every picture and every letter of the font, for reviewing the art; its last page plays
/// the sounds. With <see cref="PlayAllSounds"/> it opens on that page and plays every clip in turn.
/// </summary>
public sealed class Gallery : Behaviour
{
    public List<SceneObject> Pages = new();
    public Label? PageTitle;
    public List<string> PageNames = new();
    public List<string> ClipNames = new();
    public bool PlayAllSounds;
    public AudioSource? Player;
    private int _page;

    public int Page => _page;

    protected override void Start()
    {
        Show(PlayAllSounds ? Pages.Count - 1 : 0);
        if (PlayAllSounds) StartRoutine(PlayEverySound());
    }

    public void Home() => Game.Scenes.Load(SceneNames.MainMenu);

    public void NextPage() => Show((_page + 1) % Pages.Count);

    public void PreviousPage() => Show((_page + Pages.Count - 1) % Pages.Count);

    private void Show(int page)
    {
        _page = page;
        for (int i = 0; i < Pages.Count; i++) Pages[i].SetActive(i == page);
        if (PageTitle is not null) PageTitle.Text = PageNames[page] + "  (" + (page + 1) + "/" + Pages.Count + ")";
    }

    /// <summary>Plays one clip by name on the gallery's player.</summary>
    public void Play(string clipName)
    {
        if (Player is null || Game.Resources.Clip(clipName) is not { } clip) return;
        Player.Stop();
        Player.Clip = clip;
        Player.Loop = false;
        Player.Play();
        Game.Log.Line("Playing " + clipName);
    }

    private IEnumerator PlayEverySound()
    {
        yield return Wait.Seconds(0.5f);
        foreach (var name in ClipNames)
        {
            Play(name);
            var clip = Game.Resources.Clip(name)!;
            yield return Wait.Seconds(Math.Min(clip.LengthSeconds, 3f) + 0.4f);
            Player!.Stop();
        }
        Game.Log.Line("Played every sound");
    }
}
