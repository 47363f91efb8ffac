using System.Collections;
using Glimmer.Platform;
using Glimmer.Shell;

namespace Glimmer.FishGames;

/// <summary>
/// Runs the diamond game: releases a fish once a second at a random spawn point, shows score and
/// level, steps the level and the speed of every fish up at fixed diamond counts and empties the
/// diamond chain a moment after each step, and switches between the sea and the CAM background.
/// The fish reach it through <see cref="Instance"/>; how the chain starts again once it is full is
/// told in <see cref="DiamondChainRule"/>.
/// </summary>
public sealed class MainController : Behaviour
{
    public const int SpawnPoints = 33;
    public const float FirstReleaseSeconds = 0.1f;
    public const float ReleasePeriodSeconds = 1f;
    public const int RightFacingUpTo = 60;
    public const string ScorePrefix = "Score : ";
    public const string LevelPrefix = "Level : ";

    public static MainController? _instance;

    // A new host must not find the last host's controller here.
    static MainController() => ClassState.OnReset(() => _instance = null);

    public Template? FishObjectFaceLeft;
    public Template? FishObjectFaceRight;
    public int Temp_Collected_Diamonds;
    public int Collected_Diamonds;
    public int LevelCount = 1;
    public SceneObject[] InitialPos = [];
    public int TempPos = -1;
    public float MovmentSpeed;
    public SceneObject? Normal_BG;
    public SceneObject? CAM_BG;
    public SceneObject? CAM_ColorOption_Panel;
    public Button? CAM_Btn;
    public Button? NormalBG_Btn;
    public SpriteRenderer? CAM_BG_Sprite;
    public Sprite[] CAM_BG_SpriteColor = [];
    public Label? ScoreText;
    public Label? LevelText;
    public Image[] DiamondChain = [];
    public Sprite[] JewelTex = [];
    public Sprite? DummyJewelTex;
    public AudioSource? BgSound;

    private int _scoreShown = CountText.Unshown;
    private int _levelShown = CountText.Unshown;

    public static MainController? Instance => InstanceCache.Get(ref _instance);

    protected override void Start()
    {
        BgSound!.Play();
        OnClick_NormalBG();
        Collected_Diamonds = 0;
        InvokeRepeating(InitialiseObj, FirstReleaseSeconds, ReleasePeriodSeconds);
        MovmentSpeed = 1f;
    }

    protected override void Update()
    {
        CountText.Show(ScoreText!, ScorePrefix, Collected_Diamonds, ref _scoreShown);
        CountText.Show(LevelText!, LevelPrefix, LevelCount, ref _levelShown);

        // While the count sits on a threshold every frame sets the row again and starts one more pause.
        int before = LevelCount;
        int step = DiamondLevels.StepAt(Collected_Diamonds);
        if (step >= 0)
        {
            var row = DiamondLevels.Steps[step];
            MovmentSpeed = row.Speed;
            LevelCount = row.Level;
            StartRoutine(gamePause(row.PauseSeconds));
        }
        if (LevelCount != before)
        {
            FishCheer.Of(Game)?.LevelUp(LevelCount);
            // The grown-ups' page shows the highest level reached.
            Kit.Progress.Offer(Game, Kit.Progress.FishLevel, LevelCount);
        }
    }

    /// <summary>Releases one fish at a random spawn point, which also becomes every fish's reference point.</summary>
    public void InitialiseObj()
    {
        TempPos = Game.Random.Range(0, SpawnPoints);
        int r = Game.Random.Range(0, 100);
        var template = r <= RightFacingUpTo ? FishObjectFaceRight : FishObjectFaceLeft;
        Game.Instantiate(template!, InitialPos[TempPos].Position);
    }

    /// <summary>
    /// Empties the chain after <paramref name="waitTime"/> seconds; nothing else. A level step starts one
    /// of these on every frame its count holds, so the last one falls due after the next diamond: a
    /// jewel put into the chain while the pause waited (the chain position moved) stays, so the chain
    /// of the finished level goes, never the first jewel of the new one.
    /// </summary>
    public IEnumerator gamePause(float waitTime)
    {
        int position = Temp_Collected_Diamonds;
        yield return Wait.Seconds(waitTime);
        if (Temp_Collected_Diamonds == position) DiamondChainRule.Empty(DiamondChain, DummyJewelTex);
    }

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

    public void OnClickHome() => Game.Scenes.Load(SceneNames.ChildrenCornerMenu);
}
