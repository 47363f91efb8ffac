using System.Collections;
using System.Numerics;
using Glimmer.Platform;
using Glimmer.Shell;

namespace Glimmer.Peacock;

/// <summary>
/// Runs the peacock colour game from the object "GameGO": lays out the seven colour boxes in a random
/// order (violet always last), then asks the colours left to right by setting one grey part blinking at
/// a time. When the seventh is coloured the complete peacock takes the grey one's place.
/// </summary>
public sealed class Gamescript : Behaviour
{
    public const float PeacockDelaySeconds = 0.5f;
    public const float BoxRowY = -4f;

    private int colorNum = -1;
    public const int totalColors = 7;
    public string Blinkingcolor = "";
    public SceneObject? BlinkingGO;
    public bool isPlaying;
    /// <summary>The complete coloured peacock; set by the scene.</summary>
    public Template? peacock;
    /// <summary>The grey peacock shown while the colours are asked; set by the scene.</summary>
    public SceneObject? peacockInScene;
    public Template? Mainbox;
    private int startPoint = -4;
    public List<string> boxColors = ["Red_Colour", "Orenge_Colour", "Yellow_Colour", "Green_Colour", "Sky Blue_Colour", "Blue_Colour", "Violet_Colour"];
    public List<string> blinkingColors = ["Red", "Orange", "Yellow", "Green", "Skyblue", "Blue", "Violet"];
    public List<string> blinkingColorobjects = ["Grayred", "Grayorange", "Grayyellow", "Graygreen", "Grayskyblue", "Grayblue", "Grayviolet"];
    public List<string> boxColorslist = [];
    public List<string> blinkingColorslist = [];
    public List<string> blinkingColorobjectslist = [];
#pragma warning disable CS0169, IDE0051 // kept with the other fields; no step reads it
    private int colorValue;
#pragma warning restore CS0169, IDE0051

    /// <summary>Index, in box order, of the colour being asked: −1 before the first, 7 once all are done.</summary>
    public int ColorNum => colorNum;

    /// <summary>Horizontal place of the box made last.</summary>
    public int StartPoint => startPoint;

    protected override void Start()
    {
        isPlaying = true;
        colorNum = -1;
        startPoint = -4;
        peacockInScene!.SetActive(true);
        createBoxes();
        GoToNextcolor();
    }

    public void createBoxes()
    {
        while (boxColors.Count > 0)
        {
            // The upper end is left out on purpose: the colour listed last is never picked while
            // others remain, so it always ends the row.
            int n = boxColors.Count;
            int index = Game.Random.Range(0, n - 1);
            startPoint += 1;
            var box = Game.Instantiate(Mainbox!, new Vector3(startPoint, BoxRowY, 0));
            boxColorslist.Add(boxColors[index]);
            blinkingColorslist.Add(blinkingColors[index]);
            blinkingColorobjectslist.Add(blinkingColorobjects[index]);
            box.Get<Boxscript>()!.boxColor = blinkingColors[index];
            box.Get<SpriteRenderer>()!.Sprite = Game.Resources.Sprite(boxColors[index]);
            boxColors.RemoveAt(index);
            blinkingColors.RemoveAt(index);
            blinkingColorobjects.RemoveAt(index);
        }
    }

    public void GoToNextcolor()
    {
        colorNum += 1;
        if (colorNum > totalColors - 1)
        {
            isPlaying = false;
            StartRoutine(createPeacock());
            return;
        }
        Blinkingcolor = blinkingColorslist[colorNum];
        BlinkingGO = Game.FindByName(blinkingColorobjectslist[colorNum]);
        BlinkingGO!.Get<Grayscript>()!.changeStatus();
    }

    public IEnumerator createPeacock()
    {
        yield return Wait.Seconds(PeacockDelaySeconds);
        Game.Instantiate(peacock!, Vector3.Zero);
        peacockInScene!.SetActive(false);
    }

    /// <summary>A new game: the same scene again, with a new order of boxes.</summary>
    public void Shuffle() => Game.Scenes.Load(SceneNames.PeacockColourGame);

    public void Quitgame() => Game.Scenes.Load(SceneNames.Splashscene);
}
