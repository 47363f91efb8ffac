/*
 * Awake takes the owner's AudioSource and loops the assigned clip through it; LoadGame separately
 * opens the DragAbcd scene.
 */
using Glimmer.Platform;

namespace Glimmer.Shell;

/// <summary>Plays a looping sound from the moment its object is made.</summary>
public sealed class LoadingGame : Behaviour
{
    public AudioClip? AudioToPlay;
    private AudioSource? _source;

    protected override void Awake()
    {
        _source = Owner.Get<AudioSource>();
        PlaySound(AudioToPlay);
    }

    public void PlaySound(AudioClip? clip)
    {
        // A call before Awake has set the source, or with no clip, leaves any current sound
        // untouched.
        if (_source is null || clip is null) return;
        _source.Clip = clip;
        _source.Volume = 1f;
        _source.Loop = true;
        _source.Play();
    }

    public void LoadGame() => Game.Scenes.Load(SceneNames.DragAbcd);
}
