using Xunit;

namespace Glimmer.Tests.Window;

/// <summary>
/// A run of the game builds no dynamic methods: their finalizer is what took the Windows build down
/// under Wine as the game ended. The runtime's JIT lists every method it compiles; a dynamic one is
/// "(dynamicClass)", and only the interop stubs the runtime makes for native calls may be among them.
/// </summary>
[Collection(AloneOnTheDisplay.Name)]
public sealed class DynamicMethodTests
{
    [SkippableFact]
    public void AScreenshotRunCompilesNoDynamicMethodsButInteropStubs()
    {
        string? why = GameProcess.WhyNoWindow();
        Skip.If(why is not null, why);
        var dir = Path.Combine(Path.GetTempPath(), "glimmer-window-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        string jitted = Path.Combine(dir, "jitted.txt");
        var env = new Dictionary<string, string?> { ["DOTNET_JitDisasmSummary"] = "1", ["DOTNET_JitStdOutFile"] = jitted };

        var (code, output) = GameProcess.Run(env, "--mute", "--settings", Path.Combine(dir, "settings.json"),
            "--screenshot", Path.Combine(dir, "shot.png"), "--frames", "30");

        Assert.True(code == 0, output);
        var lines = File.ReadAllLines(jitted);
        Assert.Contains(lines, l => l.Contains("Glimmer.", StringComparison.Ordinal));
        var dynamic = lines.Where(l => l.Contains("(dynamicClass):", StringComparison.Ordinal) && !l.Contains("(dynamicClass):IL_STUB", StringComparison.Ordinal)).ToArray();
        Assert.True(dynamic.Length == 0, "dynamic methods:\n" + string.Join('\n', dynamic));
    }
}
