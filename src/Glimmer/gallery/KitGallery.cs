using Glimmer.Kit;
using Glimmer.Platform;
using Glimmer.Shell;

namespace Glimmer.Gallery;

/// <summary>Shows each piece of the game kit on a press, so each can be looked at and screenshotted.</summary>
public sealed class KitGallery : Behaviour
{
    public Praise? Praise;
    public Congratulations? Congratulations;
    public ScoreLabel? Score;
    public DialogBoard? Dialog;

    public void ShowPraise() => Praise?.Cheer();

    public void OneStar() => Congratulations?.Show(1);

    public void TwoStars() => Congratulations?.Show(2);

    public void ThreeStars() => Congratulations?.Show(3);

    public void ShowDialog() => Dialog?.Open();

    public void AddPoint() => Score?.Add(1);

    public void NextRound() => Congratulations?.Hide();

    public void PlayAgain() => Congratulations?.Hide();

    public void BackToGallery() => Game.Scenes.Load(SceneNames.Gallery);
}
