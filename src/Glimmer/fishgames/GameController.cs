/*
 * Spawns fish on a repeating timer, shows the score and handles the background and colour buttons.
 * Start resets the count, shows the sea and starts the timer; each tick draws a side, then a spawn
 * point from that side's range, and instantiates the matching template. Update passes the count to
 * the label. The templates, spawn points, label and background objects must be assigned before
 * Start, because the code uses them without null checks.
 */
using Glimmer.Platform;

namespace Glimmer.FishGames;

/// <summary>
/// Runs the four-direction fish game: a fish every 2.5 s from one of the four sides, the score, and the
/// same sea/CAM background switch and colours as the diamond game. No levels, no speed changes.
/// </summary>
public sealed class GameController : Behaviour
{
    public const float FirstReleaseSeconds = 0.1f;
    public const float ReleasePeriodSeconds = 2.5f;
    /// <summary>
    /// Inclusive: a first draw of 50 still means top or bottom, 51 means left or right.
    /// </summary>
    public const int TopOrBottomUpTo = 50;
    public const int TopOrLeftFrom = 61;
    public const string ScorePrefix = "Score : ";

    public static GameController? _instance;

    // A new host must not find the last host's controller here.
    static GameController() => ClassState.OnReset(() => _instance = null);

    public Template? FishObjectLeft;
    public Template? FishObjectRight;
    public Template? FishObjectTop;
    public Template? FishObjectBottom;
    /// <summary>
    /// Indexed by the spawn ranges in FishCrossing.Rows, so the order and length must match them.
    /// </summary>
    public SceneObject[] InitialPos = [];
    public SceneObject? Normal_BG;
    public SceneObject? CAM_BG;
    public SceneObject? CAM_ColorOption_Panel;
    public Button? CAM_Btn;
    public Button? NormalBG_Btn;
    public SpriteRenderer? CAM_BG_Sprite;
    /// <summary>
    /// Indexed by the FishBackdrop colour constants, so the order must match theirs.
    /// </summary>
    public Sprite[] CAM_BG_SpriteColor = [];
    public Label? ScoreText;
    /// <summary>
    /// Only reset in this class. FishGuide takes any change in it as a right move, so altering it
    /// for another reason affects the hints.
    /// </summary>
    public int Collected_Diamonds;

    /// <summary>
    /// The count last put on the label, kept between frames by CountText.Show through the ref.
    /// </summary>
    private int _scoreShown = CountText.Unshown;

    public static GameController? Instance => InstanceCache.Get(ref _instance);

    protected override void Start()
    {
        Collected_Diamonds = 0;
        OnClick_NormalBG();
        Game.LogLine("111111111111");
        // Fish come at about 0.1 s, 2.6 s, 5.1 s and so on.
        InvokeRepeating(InitialiseObj, FirstReleaseSeconds, ReleasePeriodSeconds);
        Game.LogLine("222222222222");
    }

    protected override void Update() => CountText.Show(ScoreText!, ScorePrefix, Collected_Diamonds, ref _scoreShown);

    /// <summary>Releases one fish: the first draw picks left/right or top/bottom, the second which of the two.</summary>
    public void InitialiseObj()
    {
        int a = Game.Random.Range(0, 100);
        int b = Game.Random.Range(0, 100);
        bool sideways = a > TopOrBottomUpTo;
        bool leftOrTop = b >= TopOrLeftFrom;
        // Draws of 51 and 60 give Right, 51 and 61 give Left, 50 and 61 give Top.
        int row = sideways ? (leftOrTop ? FishCrossing.Left : FishCrossing.Right) : (leftOrTop ? FishCrossing.Top : FishCrossing.Bottom);
        var template = row switch
        {
            FishCrossing.Left => FishObjectLeft,
            FishCrossing.Right => FishObjectRight,
            FishCrossing.Top => FishObjectTop,
            _ => FishObjectBottom,
        };
        var spawns = FishCrossing.Rows[row];
        // The range belongs to the chosen row, so a fish starts at a point meant for its
        // direction.
        int spawn = Game.Random.Range(spawns.FirstSpawn, spawns.SpawnEnd);
        Game.Instantiate(template!, InitialPos[spawn].Position);
    }

    /// <summary>
    /// Shares one helper with OnClick_NormalBG; only the flag differs, so both switch the same
    /// objects.
    /// </summary>
    public void OnClick_CAM() => FishBackdrop.Show(true, Normal_BG!, NormalBG_Btn!, CAM_BG!, CAM_Btn!, CAM_ColorOption_Panel!);

    public void OnClick_NormalBG() => FishBackdrop.Show(false, Normal_BG!, NormalBG_Btn!, CAM_BG!, CAM_Btn!, CAM_ColorOption_Panel!);

    public void CAM_VioletColor_OnClick() => FishBackdrop.Recolour(CAM_BG_Sprite!, CAM_BG_SpriteColor, FishBackdrop.Violet);

    public void CAM_IndigoColor_OnClick() => FishBackdrop.Recolour(CAM_BG_Sprite!, CAM_BG_SpriteColor, FishBackdrop.Indigo);

    public void CAM_BlueColor_OnClick() => FishBackdrop.Recolour(CAM_BG_Sprite!, CAM_BG_SpriteColor, FishBackdrop.Blue);

    public void CAM_GreenColor_OnClick() => FishBackdrop.Recolour(CAM_BG_Sprite!, CAM_BG_SpriteColor, FishBackdrop.Green);

    public void CAM_YellowColor_OnClick() => FishBackdrop.Recolour(CAM_BG_Sprite!, CAM_BG_SpriteColor, FishBackdrop.Yellow);

    public void CAM_OrangeColor_OnClick() => FishBackdrop.Recolour(CAM_BG_Sprite!, CAM_BG_SpriteColor, FishBackdrop.Orange);

    public void CAM_RedColor_OnClick() => FishBackdrop.Recolour(CAM_BG_Sprite!, CAM_BG_SpriteColor, FishBackdrop.Red);

    public void CAM_DefaultColor_OnClick() => FishBackdrop.Recolour(CAM_BG_Sprite!, CAM_BG_SpriteColor, FishBackdrop.Default);
}
