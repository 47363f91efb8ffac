using Glimmer.Kit;
using Glimmer.Platform;
using Glimmer.Shell;

namespace Glimmer.Peacock;

/// <summary>
/// The feather game's screen: the intro, the playing panel, the score, the end picture at 10, the
/// birdsong switch, the pause panel (which leaves time running) and the ways out.
/// </summary>
public sealed class UIManager : Behaviour
{
    public const int EndScore = 10;
    public const string ScorePrefix = "Score :";

    public static int score;
    public SceneObject? AnimPannel;
    public SceneObject? DragPannel;
    public SceneObject? bgImage;
    public SceneObject? GameOverIMG;
    public SceneObject? red1;
    public SceneObject? green;
    public SceneObject? blue;
    public Label? scorevalue;
    public SceneObject? SoundOn;
    public SceneObject? SoundOff;
    public SceneObject? PausePanel;
    private bool sound;

    private int _scoreShown = int.MinValue;

    // A new host starts with no feathers placed.
    static UIManager() => ClassState.OnReset(() => score = 0);

    protected override void Start()
    {
        // Every visit is a new game: the score would otherwise carry over and a second game would
        // open on the end picture (or never reach it).
        score = 0;
        SoundOff!.SetActive(false);
        SoundOn!.SetActive(true);
        PausePanel!.SetActive(false);
        Picture()!.Drawn = true;
        GameOverIMG!.SetActive(false);
        red1!.SetActive(false);
        green!.SetActive(false);
        blue!.SetActive(false);
        DragPannel!.SetActive(false);
        bgImage!.SetActive(false);
        AnimPannel!.SetActive(true);
    }

    protected override void Update()
    {
        // The text is rebuilt only when the score changes, so a steady frame allocates nothing.
        if (score != _scoreShown)
        {
            _scoreShown = score;
            scorevalue!.Text = ScorePrefix + score;
        }
        if (score == EndScore)
        {
            Picture()!.Drawn = false;
            GameOverIMG!.SetActive(true);
        }
    }

    private SpriteRenderer? Picture() => bgImage!.Get<SpriteRenderer>();

    public void EnableGamePannel()
    {
        red1!.SetActive(true);
        green!.SetActive(true);
        blue!.SetActive(true);
        AnimPannel!.SetActive(false);
        bgImage!.SetActive(true);
        DragPannel!.SetActive(true);
    }

    public void OnclickHome() => Game.Scenes.Load(SceneNames.ChildrenCornerMenu);

    public void OnclickRetry() => Game.Scenes.Load(SceneNames.PeacockFeathers);

    public void OnclickRetry_baby() => Game.Scenes.Load(SceneNames.PeacockFeathersBaby);

    public void OnclickHome_baby() => Game.Scenes.Load(SceneNames.ChildrenCornerMenu);

    // The panel only covers the game; the birds and the music go on under it.
    public void OnPause() => PausePanel!.SetActive(true);

    public void Onresume() => PausePanel!.SetActive(false);

    /// <summary>Stops or restarts the shared birdsong; the choice lives only as long as this screen.</summary>
    public void SoundButton()
    {
        // Without a music holder in the scene the faces still switch, so the button never looks dead.
        var music = SoundManager.ShareInstance?.BGsound;
        if (sound)
        {
            sound = false;
            music?.Play();
            Game.LogLine("Sound On");
            SoundOn!.SetActive(true);
            SoundOff!.SetActive(false);
        }
        else
        {
            music?.Stop();
            sound = true;
            Game.LogLine("sound off");
            SoundOff!.SetActive(true);
            SoundOn!.SetActive(false);
        }
    }
}
