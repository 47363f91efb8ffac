using Glimmer.Kit;
using Glimmer.Platform;
using Xunit;
using static Glimmer.Tests.Shell.Layout;

namespace Glimmer.Tests.Shell;

/// <summary>
/// Every dialog of every scene (found by its board picture, so new ones join by themselves): each of
/// its buttons is big enough for a small finger, sits inside the board's frame rather than on its
/// stitching, and keeps clear of its neighbours. Also the full-screen agreement's button.
/// </summary>
public class DialogLayoutTests
{
    public const float MinGap = 24f;

    private static readonly string[] Boards = ["Panels/Small", "Panels/Board"];

    public static TheoryData<string> Scenes()
    {
        var data = new TheoryData<string>();
        foreach (var name in ShellFixture.Catalogue.Names) data.Add(name);
        return data;
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void DialogButtonsAreBigInsideTheirBoardAndApart(string scene)
    {
        var d = ShellFixture.Driver();
        d.Load(scene);
        d.RunFrames(2);
        var problems = new List<string>();
        foreach (var board in AllObjects(d.Host).Where(IsBoard))
        {
            // A board's buttons hang under it, or beside it under the dialog's dimmed root.
            var dialog = board.Parent is { } p && p.Get<Image>()?.Sprite?.Name == "Panels/Dim" ? p : board;
            var inside = Inside(board);
            var buttons = Subtree(dialog).Where(o => o.Get<Button>() is not null).ToList();
            foreach (var b in buttons)
            {
                var r = RectOf(b);
                if (r.H < MinButton) problems.Add($"{b.Name} on {board.Name} is {r.H:0} px tall");
                if (r.L < inside.L - 0.5f || r.T < inside.T - 0.5f || r.R > inside.R + 0.5f || r.B > inside.B + 0.5f)
                    problems.Add($"{b.Name} ({r}) is not inside the frame of {board.Name} ({inside})");
            }
            for (int i = 0; i < buttons.Count; i++)
                for (int j = i + 1; j < buttons.Count; j++)
                {
                    if (IsUnder(buttons[i], buttons[j]) || IsUnder(buttons[j], buttons[i])) continue;
                    float gap = Gap(RectOf(buttons[i]), RectOf(buttons[j]));
                    if (gap < MinGap) problems.Add($"{buttons[i].Name} and {buttons[j].Name} on {board.Name} are {gap:0} px apart");
                }
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Fact]
    public void TheAgreementButtonIsBigAndOnTheScreen()
    {
        var d = ShellFixture.Driver();
        d.Load("mainmenu");
        var agree = d.ButtonFor("FirstLaunchScreen_AgreeBtnClick").Owner;
        var r = RectOf(agree);
        Assert.True(r.H >= MinButton, $"{r.H} px tall");
        Assert.True(r.L >= 0 && r.T >= 0 && r.R <= 1920 && r.B <= 1080, r.ToString());
    }

    [Fact]
    public void TheAuditSeesTheExitDialog()
    {
        // The audit finds dialogs by their board; make sure it does find the one the issue was about.
        var d = ShellFixture.Agreed();
        var board = d.Object("exitPanel Board");
        Assert.True(IsBoard(board));
        Assert.Contains(Subtree(board.Parent!), o => o.Name == "Exit Yes");
        Assert.True(RectOf(d.Object("Exit No")).H >= MinButton);
    }

    private static bool IsBoard(SceneObject o) => o.Get<Image>()?.Sprite?.Name is { } n && Boards.Contains(n);

    private static Rect Inside(SceneObject board)
    {
        var r = RectOf(board);
        var (l, t, right, b) = MenuKit.BoardFrame(board.Get<Image>()!.Sprite!.Name, board.Size.X, board.Size.Y);
        return new Rect(r.L + l, r.T + t, r.R - right, r.B - b);
    }

    private static float Gap(Rect a, Rect b)
    {
        float dx = Math.Max(b.L - a.R, a.L - b.R);
        float dy = Math.Max(b.T - a.B, a.T - b.B);
        return Math.Max(dx, dy);
    }

    private static bool IsUnder(SceneObject o, SceneObject ancestor)
    {
        for (var x = o.Parent; x is not null; x = x.Parent)
            if (ReferenceEquals(x, ancestor)) return true;
        return false;
    }

    private static IEnumerable<SceneObject> Subtree(SceneObject root)
    {
        yield return root;
        foreach (var c in root.Children)
            foreach (var o in Subtree(c))
                yield return o;
    }

    private static IEnumerable<SceneObject> AllObjects(GameHost host)
    {
        foreach (var root in host.Roots)
            foreach (var o in Subtree(root))
                yield return o;
    }
}
