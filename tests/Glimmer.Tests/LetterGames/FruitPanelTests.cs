/*
 * Checks which objects the Apple scene shows after each step of its two routes, one through three
 * different fruits and one that gathers three apples. Both leave the start panel and end at
 * CongoScreen. Shown lists the active objects by name in sorted order, so a comparison catches an
 * object left on as well as one missing. Most tests tap the real buttons; one calls the operations
 * directly to try them out of order.
 */
using Glimmer.LetterGames;
using Glimmer.Platform;
using Glimmer.Tests.Shell;
using Xunit;

namespace Glimmer.Tests.LetterGames;

public class FruitPanelTests
{
    private static (GameDriver D, Test T) Open()
    {
        var d = ShellFixture.Agreed("Apple");
        return (d, d.Find<Test>()!);
    }

    /// <summary>
    /// Holds the objects the steps switch. Shown reads every entry without a null check, so an
    /// unassigned field makes the tests throw.
    /// </summary>
    private static SceneObject?[] All(Test t) =>
    [
        t.RS_Panel1, t.Apple_Text1, t.Strawberry_text1, t.Orange_text1, t.Apple, t.Strawberry, t.Orange, t.Congo_Text,
        t.Apple_Out, t.Strawberry_Out, t.Orange_Out, t.Apple1, t.Apple2, t.Apple3, t.Apple1_Img, t.Apple2_Img,
    ];

    /// <summary>
    /// Looks at each object's own flag, not at whether a parent hides it. Ordinal order must match
    /// Sorted, or equal sets would compare as different.
    /// </summary>
    private static string[] Shown(Test t)
    {
        var names = new List<string>();
        foreach (var o in All(t))
            if (o!.ActiveSelf) names.Add(o.Name);
        names.Sort(StringComparer.Ordinal);
        return names.ToArray();
    }

    private static string[] Sorted(params string[] names)
    {
        Array.Sort(names, StringComparer.Ordinal);
        return names;
    }

    [Fact]
    public void TheSceneStartsOnTheStartPanelAlone()
    {
        var (_, t) = Open();
        Assert.Equal(["RS_Panel1"], Shown(t));
    }

    [Fact]
    public void TheFruitSequenceIsPlayedByTappingEachFruit()
    {
        var (d, t) = Open();
        d.TapButton("FirstPanel");
        Assert.Equal(Sorted("Apple_Text1", "Apple"), Shown(t));
        d.TapButton("ShowStrawberry");
        Assert.Equal(Sorted("Strawberry_text1", "Strawberry", "Apple_Out"), Shown(t));
        d.TapButton("ShowOrange");
        Assert.Equal(Sorted("Orange_text1", "Orange", "Apple_Out", "Strawberry_Out"), Shown(t));
        d.TapButton("CongoScreen");
        // The outlines of the first two fruits stay on after this route, whereas the apple route
        // ends with the congratulation alone.
        Assert.Equal(Sorted("Congo_Text", "Apple_Out", "Strawberry_Out"), Shown(t));
        Assert.Equal(3, d.Audio.TimesPlayed("Sfx/Coin"));
        // The fanfare waits for the ask of the first fruit, still being said after such quick taps.
        d.RunUntil(() => d.Audio.TimesPlayed("Sfx/Success") == 1, 3f, "the fanfare");
    }

    [Fact]
    public void TheAppleSequenceGathersTheApplesUntilTheCongratulationClearsThem()
    {
        var (d, t) = Open();
        d.TapButton("ApplePanel1");
        Assert.Equal(Sorted("Apple_Text1", "Apple1"), Shown(t));
        d.TapButton("ApplePanel2");
        Assert.Equal(Sorted("Apple_Text1", "Apple1", "Apple2", "Apple1_Img"), Shown(t));
        d.TapButton("ApplePanel3");
        Assert.Equal(Sorted("Apple_Text1", "Apple1", "Apple2", "Apple3", "Apple1_Img", "Apple2_Img"), Shown(t));
        d.TapButton("CongoScreen");
        Assert.Equal(["Congo_Text"], Shown(t));
    }

    [Fact]
    public void OperationsOutOfOrderOnlySetTheirOwnObjects()
    {
        var (d, t) = Open();
        // The second call must change nothing, so a repeated tap does no harm to the state.
        t.ShowApple();
        t.ShowApple();
        Assert.Equal(Sorted("Apple_Text1", "Apple"), Shown(t));
        // Skipping the strawberry still shows its outline and leaves Apple_Out off: each operation
        // sets a fixed list of objects and does not work out what came before.
        t.ShowOrange();
        Assert.Equal(Sorted("Orange_text1", "Orange", "Strawberry_Out"), Shown(t));
        t.ApplePanel3();
        Assert.Equal(Sorted("Apple3", "Apple2_Img"), Shown(t));
        // Apple3 and Apple2_Img belong to the other route and stay on, because this operation does
        // not touch them.
        t.ShowStrawberry();
        Assert.Equal(Sorted("Apple3", "Apple2_Img", "Strawberry_text1", "Strawberry", "Apple_Out"), Shown(t));
        t.CongoScreen();
        Assert.Equal(Sorted("Congo_Text", "Apple_Out"), Shown(t));
        // Congo_Text stays on for the same reason.
        t.FirstPanel();
        Assert.Equal(Sorted("Congo_Text", "Apple_Out", "Apple_Text1", "Apple"), Shown(t));
    }

    [Theory]
    [InlineData("Again", "Apple")]
    [InlineData("Congo Home", "BabyZoneMenu")]
    public void TheCongratulationLeadsOn(string button, string scene)
    {
        var (d, t) = Open();
        d.TapButton("ApplePanel1");
        d.TapButton("ApplePanel2");
        d.TapButton("ApplePanel3");
        d.TapButton("CongoScreen");
        d.Run(0.5f);
        d.Tap(d.Object(button));
        d.Frame();
        Assert.Equal(scene, d.SceneName);
        // Again leads to a scene of the same name, so the name alone proves little; a newly found
        // component back on its start panel shows the restart.
        if (scene == "Apple") Assert.Equal(["RS_Panel1"], Shown(d.Find<Test>()!));
    }

    [Theory]
    [InlineData(false, "Find/Apple", "Find/Strawberry", "Find/Orange")]
    [InlineData(true, "Find/Apple", "Find/Apple", "Find/Apple")]
    public void TheCongratulationShowsTheFruitThatWasFound(bool apples, string first, string second, string third)
    {
        var (d, _) = Open();
        // Both routes end in the same operation, so the pictures have to depend on the steps taken
        // before it.
        string[] steps = apples
            ? ["ApplePanel1", "ApplePanel2", "ApplePanel3", "CongoScreen"]
            : ["FirstPanel", "ShowStrawberry", "ShowOrange", "CongoScreen"];
        foreach (var step in steps) d.TapButton(step);
        string[] expected = [first, second, third];
        for (int i = 0; i < 3; i++)
            Assert.Equal(expected[i], d.Object("Congo Fruit " + (i + 1)).Get<Image>()!.Sprite!.Name);
    }

    [Fact]
    public void TheBackKeyLeadsHomeFromAnyPanel()
    {
        var (d, _) = Open();
        d.TapButton("FirstPanel");
        d.Press(Key.Back);
        d.Frame();
        Assert.Equal("BabyZoneMenu", d.SceneName);
    }
}
