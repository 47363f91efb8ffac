using Glimmer.Platform;

namespace Glimmer.LetterGames;

/// <summary>
/// A letter hunt panel's flickering background: eight soft colour layers, one shown at a time, the
/// next every six seconds of game time, starting from a random one. When the panel's letter is found
/// (the controller sets <see cref="isHidePanel"/>) the flicker stops on the next frame, every layer
/// goes, and the controller is asked for the next panel.
/// </summary>
public sealed class Blink : Behaviour
{
    public const int LayersUsed = 8;
    public const float PeriodSeconds = 6f;

    public static Blink? _instance;

    // A new host must not find the last host's panel here.
    static Blink() => ClassState.OnReset(() => _instance = null);

    public static Blink? SharedInstance => InstanceCache.Get(ref _instance);

    public SceneObject?[] Flicker = [];
    public Button? LetterBtn;
    public bool isHidePanel;
    public int flickerNumber;

    protected override void Start()
    {
        isHidePanel = false;
        InvokeRepeating(ShowRandomGameObject, 0f, PeriodSeconds);
        flickerNumber = -1;
        flickerNumber = Game.Random.Range(1, 6);
    }

    public void ShowRandomGameObject() => FlickerLayers.Advance(Flicker, LayersUsed, ref flickerNumber);

    protected override void Update()
    {
        if (!isHidePanel) return;
        isHidePanel = false;
        CancelInvoke();
        FlickerLayers.HideAll(Flicker, LayersUsed);
        QorletterManager.ShareInstance?.ShowCurrentPanel();
    }
}
