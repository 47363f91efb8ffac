using Glimmer.Kit;
using Glimmer.LetterGames;
using Glimmer.Platform;
using Glimmer.Tests.Shell;
using SkiaSharp;
using Xunit;
using Xunit.Abstractions;
using static Glimmer.Tests.LetterGames.NameGameFixture;

namespace Glimmer.Tests.LetterGames;

public class NameGameFlashTests
{
    private readonly ITestOutputHelper _output;

    public NameGameFlashTests(ITestOutputHelper output) => _output = output;

    private static FlashAudit Watch(GameDriver d, Action play)
    {
        var audit = new FlashAudit(SceneFlash.Width, SceneFlash.Height);
        using var frame = new SKBitmap(new SKImageInfo(audit.Width, audit.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        d.AfterEachFrame = () =>
        {
            d.RenderFrame(frame);
            audit.Add(frame);
        };
        try
        {
            play();
        }
        finally
        {
            d.AfterEachFrame = null;
        }
        return audit;
    }

    /// <summary>
    /// A name typed, then the whole word lit at a quick child's pace: the pop-ins, the title waves at
    /// 1.3 and 1.5 and the congratulation stay under the flash limit.
    /// </summary>
    [Fact]
    public void AWholeNameGameStaysUnderTheFlashLimit()
    {
        var (d, g) = Open(seed: 4);
        var audit = Watch(d, () =>
        {
            // A parent's quick hands: a quarter of a second between gestures.
            d.TapButton(nameof(QorletterManager.OnNameButtonCLick));
            d.Run(0.25f);
            d.Type("Alexander");
            d.Run(0.25f);
            d.TapButton(nameof(QorletterManager.OnOkBtnClick));
            d.Run(0.25f);
            Start(d);
            // Then a child tapping the big letter as fast as it will take taps.
            while (g.manageList.Count > 0)
            {
                var target = ShownTarget(g)!;
                var settle = target.Get<ScreenSettle>()!;
                d.RunUntil(() => settle.Buttons[0].Interactable, 2f, "the big letter to settle");
                d.Tap(target);
            }
            d.Run(3f);
        });
        Assert.True(g.congoScreen!.ActiveSelf);
        _output.WriteLine(audit.Describe());
        Assert.True(audit.Passes, audit.Describe());
    }

    /// <summary>The letter hunt found through quickly, panel after panel of flicker fields.</summary>
    [Fact]
    public void AWholeLetterHuntStaysUnderTheFlashLimit()
    {
        var d = ShellFixture.Driver(seed: 5);
        d.Load(LetterHunt.SceneName);
        var g = d.Find<QorletterManager>()!;
        var audit = Watch(d, () =>
        {
            // The right bubble tapped the moment each panel takes taps.
            for (int k = 0; k < g.maxNumber; k++)
            {
                foreach (var panel in g.Panels)
                    if (panel is { ActiveSelf: true })
                    {
                        var button = panel.Get<Blink>()!.LetterBtn!;
                        d.RunUntil(() => button.Interactable, 2f, "the panel to settle");
                        d.Tap(button.Owner);
                        break;
                    }
            }
            d.Run(3f);
        });
        Assert.True(g.congoScreen!.ActiveSelf);
        _output.WriteLine(audit.Describe());
        Assert.True(audit.Passes, audit.Describe());
    }
}
