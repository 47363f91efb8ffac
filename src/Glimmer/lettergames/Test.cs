using Glimmer.Platform;

namespace Glimmer.LetterGames;

/// <summary>
/// The fruit panels of the apple game: each operation switches a fixed set of the scene's objects on
/// and off. Two ways through: the fruit sequence (<see cref="FirstPanel"/>, <see cref="ShowStrawberry"/>,
/// <see cref="ShowOrange"/>, <see cref="CongoScreen"/>) and the apple sequence
/// (<see cref="ApplePanel1"/>, <see cref="ApplePanel2"/>, <see cref="ApplePanel3"/>, <see cref="CongoScreen"/>).
/// </summary>
public sealed class Test : Behaviour
{
    public static Test? _instance;

    public SceneObject? RS_Panel1;
    public SceneObject? Apple_Text1;
    public SceneObject? Strawberry_text1;
    public SceneObject? Orange_text1;
    public SceneObject? Apple;
    public SceneObject? Strawberry;
    public SceneObject? Orange;
    public SceneObject? Congo_Text;
    public SceneObject? Apple_Out;
    public SceneObject? Strawberry_Out;
    public SceneObject? Orange_Out;
    public SceneObject? Apple1;
    public SceneObject? Apple2;
    public SceneObject? Apple3;
    public SceneObject? Apple1_Img;
    public SceneObject? Apple2_Img;
    public SceneObject? Apple3_Img;

    // A new host must not find the last host's panels here.
    static Test() => ClassState.OnReset(() => _instance = null);

    public static Test? ShareInstance => InstanceCache.Get(ref _instance);

    protected override void Start() => RS_Panel1?.SetActive(true);

    public void ShowApple()
    {
        Show(Apple_Text1, Apple);
        Hide(RS_Panel1, Strawberry_text1, Strawberry, Orange_text1, Orange);
    }

    public void FirstPanel()
    {
        Hide(RS_Panel1, Apple_Text1, Apple, Strawberry_text1, Strawberry, Orange_text1, Orange);
        ShowApple();
    }

    public void ShowStrawberry()
    {
        Show(Strawberry_text1, Strawberry, Apple_Out);
        Hide(Apple_Text1, Apple, Orange_text1, Orange);
    }

    public void ShowOrange()
    {
        Show(Orange_text1, Orange, Strawberry_Out);
        Hide(Strawberry_text1, Strawberry, Apple_Text1, Apple);
    }

    public void ApplePanel1()
    {
        Show(Apple_Text1, Apple1);
        HideOthers();
    }

    public void ApplePanel2()
    {
        Show(Apple2, Apple1_Img);
        HideOthers();
    }

    public void ApplePanel3()
    {
        Show(Apple3, Apple2_Img);
        HideOthers();
    }

    public void CongoScreen()
    {
        Show(Congo_Text);
        Hide(RS_Panel1, Apple_Text1, Apple, Strawberry_text1, Strawberry, Orange_text1, Orange, Orange_Out,
            Apple1, Apple2, Apple3, Apple1_Img, Apple2_Img);
    }

    // What every apple panel clears away: the start panel, the marks and the other fruit.
    private void HideOthers()
    {
        Hide(RS_Panel1, Apple_Out, Strawberry_Out, Orange_Out, Strawberry_text1, Strawberry, Orange_text1, Orange);
    }

    // Buttons call these, never a frame: the little list each call makes is of no account.
    private static void Show(params SceneObject?[] objects)
    {
        foreach (var o in objects) o?.SetActive(true);
    }

    private static void Hide(params SceneObject?[] objects)
    {
        foreach (var o in objects) o?.SetActive(false);
    }
}
