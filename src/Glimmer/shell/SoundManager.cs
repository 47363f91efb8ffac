using Glimmer.Platform;

namespace Glimmer.Shell;

/// <summary>Holds a scene's background sound, which the peacock feather game switches off and on.</summary>
public sealed class SoundManager : Behaviour
{
    public AudioSource? BGsound;
    public static SoundManager? _instance;

    public static SoundManager? ShareInstance => InstanceCache.Get(ref _instance);

    protected override void Start() => BGsound?.Play();
}
