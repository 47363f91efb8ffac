using System.Runtime.InteropServices;
using Glimmer.Desktop;
using Glimmer.Platform;
using Xunit;

namespace Glimmer.Tests.Desktop;

/// <summary>Raylib is the desktop backend's business: the game and the engine layer must not link to it.</summary>
public class RaylibBoundaryTests
{
    private const string RaylibAssembly = "Raylib-cs";

    public static TheoryData<string> Layers => new() { "Glimmer", "Glimmer.Platform" };

    [Theory]
    [MemberData(nameof(Layers))]
    public void TheLayerDoesNotReferenceRaylib(string layer)
    {
        var assembly = layer == "Glimmer" ? typeof(GlimmerGame).Assembly : typeof(GameHost).Assembly;
        Assert.Equal(layer, assembly.GetName().Name);
        var names = Array.ConvertAll(assembly.GetReferencedAssemblies(), a => a.Name);
        Assert.DoesNotContain(RaylibAssembly, names);
    }

    [Fact]
    public void TheDesktopBackendDoesAndItsLibrariesShipWithTheGame()
    {
        // Guards the check above against a renamed assembly, which would make it pass for nothing.
        var names = Array.ConvertAll(typeof(DesktopApp).Assembly.GetReferencedAssemblies(), a => a.Name);
        Assert.Contains(RaylibAssembly, names);

        string dir = AppContext.BaseDirectory;
        Assert.True(File.Exists(Path.Combine(dir, RaylibAssembly + ".dll")), "Raylib-cs.dll is not beside the game");
        if (OperatingSystem.IsLinux() && RuntimeInformation.ProcessArchitecture == Architecture.X64)
            Assert.True(File.Exists(Path.Combine(dir, "runtimes", "linux-x64", "native", "libraylib.so")), "the native raylib library is not beside the game");
    }
}
