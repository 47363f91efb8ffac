using System.Collections;
using System.Numerics;
using Glimmer.Platform;

namespace Glimmer.FishGames;

/// <summary>
/// A fish of the diamond game: it grows in at its spawn point, lights one of six glow colours, swims up,
/// sideways or down at the controller's speed until it is 1.1 past the controller's latest spawn point,
/// then shrinks away and goes. A tap on its eye wins a diamond of its glow colour. The right- and
/// left-facing fish are this one class with the sideways sign given by each.
/// </summary>
public abstract class SwimmingFish : Behaviour
{
    public const float GrownScale = 0.75f;
    public const float SwimsAbove = 0.7f;
    public const float LimitDistance = 1.1f;
    public const float GrowStepSeconds = 0.05f;
    public const float ShrinkStepSeconds = 0.5f;
    public const int UpBelow = 35;
    public const int SidewaysBelow = 71;
    public const int GlowColours = 6;

    // Scale steps are counted in fortieths (0.025), so each one is the float nearest its decimal
    // value and the 0.7 test never sees a rounding error.
    private const float ScaleStep = 1f / 40f;
    private const int FirstGrowStep = 2;
    private const int LastGrowStep = 30;

    private int directionCount;
    public Button? _EyeTapButtonBottom;
    public SceneObject? FishEye;
    public SceneObject? GlowEffect;
    public SceneObject[] GlowObj = [];
    private int temp;
    private bool isObjTranslate;

    private readonly float _sideways;
    private Routine? _fadeIn;

    /// <param name="sideways">+1 for a fish that swims right, −1 for one that swims left.</param>
    protected SwimmingFish(float sideways) => _sideways = sideways;

    /// <summary>The direction draw, 0 to 99.</summary>
    public int DirectionCount => directionCount;

    /// <summary>Which of the six glow colours it lit (the jewel it gives).</summary>
    public int GlowColour => temp;

    /// <summary>Whether it has begun to fade out; from then on it never swims.</summary>
    public bool IsFadingOut => isObjTranslate;

    /// <summary>The way it swims, from its direction draw.</summary>
    public Vector3 Heading =>
        directionCount < UpBelow ? Vector3.UnitY
        : directionCount < SidewaysBelow ? new Vector3(_sideways, 0f, 0f)
        : -Vector3.UnitY;

    protected override void Start()
    {
        _EyeTapButtonBottom!.OnClick(OnClickEye);
        SetScale(0f);
        _fadeIn = StartRoutine(FadeIn());
        directionCount = Game.Random.Range(0, 100);
        temp = Game.Random.Range(0, GlowColours);
        GlowObj[temp].SetActive(true);
    }

    protected override void Update()
    {
        if (isObjTranslate || Owner.LocalScale.X <= SwimsAbove) return;
        var c = MainController.Instance!;
        var heading = Heading;
        Owner.Position += heading * (Game.Time.Delta * c.MovmentSpeed);

        // Measured against the controller's latest spawn point, not where this fish began.
        var r = c.InitialPos[c.TempPos].Position;
        if (Vector3.Dot(Owner.Position, heading) >= Vector3.Dot(r, heading) + LimitDistance) StartRoutine(FadeOut());
    }

    /// <summary>Grows from 0.05 to 0.75 in 29 steps of 0.025, one every 0.05 s.</summary>
    public IEnumerator FadeIn()
    {
        for (int step = FirstGrowStep; step <= LastGrowStep; step++)
        {
            SetScale(step * ScaleStep);
            yield return Wait.Seconds(GrowStepSeconds);
        }
    }

    /// <summary>Stops growing and swimming, shrinks 0.05, 0.025, 0 half a second apart, and goes at 1.5 s.</summary>
    public IEnumerator FadeOut()
    {
        StopRoutine(_fadeIn);
        isObjTranslate = true;
        float f = 0.05f;
        while (true)
        {
            SetScale(f);
            yield return Wait.Seconds(ShrinkStepSeconds);
            if (Owner.LocalScale.X == 0f)
            {
                Owner.Destroy();
                yield break;
            }
            f -= 0.025f;
        }
    }

    /// <summary>A tap on the eye: the fish fades out and its jewel goes into the chain.</summary>
    public void OnClickEye()
    {
        StartRoutine(FadeOut());
        var c = MainController.Instance!;
        c.Collected_Diamonds++;
        c.Temp_Collected_Diamonds++;
        FishEye!.SetActive(false);
        GlowEffect!.SetActive(false);
        DiamondChainRule.StartNewChainWhenFull(c);
        int slot = c.Temp_Collected_Diamonds - 1;
        bool inChain = c.Temp_Collected_Diamonds >= 1 && c.Temp_Collected_Diamonds <= DiamondChainRule.Slots;
        if (inChain) c.DiamondChain[slot].Sprite = c.JewelTex[temp];

        var cheer = FishCheer.Of(Game);
        cheer?.EyeTapped(FishEye.Position);
        if (inChain) cheer?.JewelPlaced(slot);
    }

    /// <summary>Hides all eight glow objects.</summary>
    public void DisableAllGlowObj()
    {
        for (int i = 0; i < GlowObj.Length; i++) GlowObj[i].SetActive(false);
    }

    private void SetScale(float s) => Owner.LocalScale = new Vector3(s, s, s);
}
