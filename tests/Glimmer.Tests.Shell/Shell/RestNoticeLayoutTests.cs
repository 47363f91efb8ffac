using System.Numerics;
using Glimmer.Platform;
using Glimmer.Shell;
using Xunit;

namespace Glimmer.Tests.Shell;

/// <summary>
/// The last minute's clock stands where no scene has anything to tap or drag, whatever the scene is
/// doing: as it opens, and after a stretch of play has opened its panels and moved its pieces.
/// </summary>
public class RestNoticeLayoutTests
{
    private const float Sample = 8f;

    [Theory]
    [MemberData(nameof(RestNoticeTests.LimiterScenes), MemberType = typeof(RestNoticeTests))]
    public void TheClockCoversNothingToTapOrDrag(string scene)
    {
        var d = ShellFixture.WithLimiter(1, 0, 59, scene);
        var notice = d.Find<RestNotice>()!;
        var problems = new SortedSet<string>();
        var monkey = new Monkey(Monkey.SeedFor(scene)) { PauseFrames = (6, 30) };
        d.Run(1f);
        for (int round = 0; round < 12 && notice.IsShowing; round++)
        {
            Check(d, NoticeRect(notice), problems);
            for (int i = 0; i < 3; i++) monkey.Play(d);
        }
        Assert.True(problems.Count == 0, $"the clock at {NoticeRect(notice)} covers, in {scene}:\n" + string.Join("\n", problems));
    }

    /// <summary>The clock with its label, as laid out (the swell and sway only breathe round it).</summary>
    internal static Layout.Rect NoticeRect(RestNotice notice)
    {
        var r = Layout.RectOf(notice.Clock!);
        var label = Layout.RectOf(notice.Seconds!.Owner);
        return new Layout.Rect(Math.Min(r.L, label.L), Math.Min(r.T, label.T), Math.Max(r.R, label.R), Math.Max(r.B, label.B));
    }

    private static void Check(GameDriver d, Layout.Rect r, SortedSet<string> problems)
    {
        for (float y = r.T; y <= r.B; y += Sample)
            for (float x = r.L; x <= r.R; x += Sample)
            {
                if (Target(d.Host.Input.HitTest(new Vector2(x, y))) is { } t)
                    problems.Add($"{t.Name} ({Layout.RectOf(t)}) in {d.SceneName}");
            }
    }

    /// <summary>
    /// What a press there is aimed at: the hit object or the nearest of its parents that answers the
    /// pointer. A backdrop that only catches stray taps behind a dialog (a third of the screen or
    /// more) is not a target.
    /// </summary>
    private static SceneObject? Target(SceneObject? hit)
    {
        for (var o = hit; o is not null; o = o.Parent)
        {
            foreach (var c in o.ComponentList)
            {
                if (c is not IPointerTarget || c is not Behaviour { Enabled: true }) continue;
                var size = o.Size * new Vector2(o.LocalScale.X, o.LocalScale.Y);
                return size.X * size.Y >= Camera.ScreenWidth * Camera.ScreenHeight / 3f ? null : o;
            }
        }
        return null;
    }
}
