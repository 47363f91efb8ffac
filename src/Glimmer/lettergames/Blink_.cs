using Glimmer.Platform;

namespace Glimmer.LetterGames;

/// <summary>
/// The finding game's flicker panel: its four soft colour fields take turns, one every two seconds,
/// from the moment the panel is first shown. When its picture is found the controller sets
/// <see cref="isHidePanel"/>; the panel's next per-frame step stops the turns, clears the fields and
/// asks <see cref="QorobjectManager"/> for the next panel.
/// </summary>
public sealed class Blink_ : Behaviour
{
    public const int Layers = 4;
    public const float PeriodSeconds = 2f;

    public static Blink_? _instance;

    public SceneObject?[] Flicker = Array.Empty<SceneObject?>();
    public Button? LetterBtn;
    public bool isHidePanel;
    public int flickerNumber;

    // A new host must not find the last host's panel here.
    static Blink_() => ClassState.OnReset(() => _instance = null);

    public static Blink_? SharedInstance => InstanceCache.Get(ref _instance);

    protected override void Start()
    {
        isHidePanel = false;
        InvokeRepeating(ShowRandomGameObject, 0f, PeriodSeconds);
        flickerNumber = -1;
    }

    /// <summary>Shows the next field in turn, wrapping from the last to the first.</summary>
    public void ShowRandomGameObject() => FlickerLayers.Advance(Flicker, Layers, ref flickerNumber);

    protected override void Update()
    {
        if (!isHidePanel) return;
        isHidePanel = false;
        CancelInvoke(ShowRandomGameObject);
        FlickerLayers.HideAll(Flicker, Layers);
        QorobjectManager.ShareInstance?.ShowCurrentPanel();
    }
}
