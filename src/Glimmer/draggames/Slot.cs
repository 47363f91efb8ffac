using System.Collections.Immutable;
using Glimmer.Platform;

namespace Glimmer.DragGames;

/// <summary>
/// A place on the upper panel that takes one letter: the letter of its own name, when that letter is
/// the one to place next. A right drop places it, says it, shows its picture and moves the round on;
/// the last letter of a group brings the clap, the praise and then the congratulation pop-up. Anything
/// else is a wrong drop: "Oops!!!" for a moment, and the letter goes back.
/// </summary>
public sealed class Slot : Behaviour, IDropHandler, IPointerTarget
{
    public const float PraiseDelaySeconds = 1.5f;
    public const float PraiseSeconds = 2f;
    public const float OopsSeconds = 1.3f;
    public const float NextHintSeconds = 1.3f;
    public const float PraiseMusicVolume = 0.1f;
    public const float MusicVolume = 0.5f;
    public const string OopsText = "Oops!!!";
    public static readonly Color OopsColour = new(1f, 40f / 255f, 40f / 255f, 1f);

    public static int count;
    public SceneObject? child;
    public Animator? letter_Ani;
    public static int current_Letter_Count;
    public int ran;
    private bool isPlayAnimation;

    /// <summary>The letter placed here, or null while the slot is free.</summary>
    public SceneObject? item => Owner.Children.Count > 0 ? Owner.Children[0] : null;

    // Every new host starts a round at A.
    static Slot() => ClassState.OnReset(() =>
    {
        count = 0;
        current_Letter_Count = 0;
    });

    /// <summary>"Textures/1" … "Textures/26": the picture shown after each letter.</summary>
    public static readonly ImmutableArray<string> PictureNames = MakePictureNames();

    private static ImmutableArray<string> MakePictureNames()
    {
        var names = ImmutableArray.CreateBuilder<string>(GameManager.LettersInAlphabet + 1);
        for (int i = 0; i <= GameManager.LettersInAlphabet; i++) names.Add("Textures/" + i);
        return names.MoveToImmutable();
    }

    public void OnDrop(PointerEvent e)
    {
        // Only a letter's own drag can be dropped; without one there is nothing to judge.
        var dragged = DragObject.itemBeingDragged;
        if (dragged is null || !ReferenceEquals(dragged, e.Dragged)) return;
        var gm = GameManager.ShareInstance;
        if (gm is null) return;
        if (item is null && Owner.Name == dragged.Name && Owner.Name == gm.CurrentLetter) RightDrop(gm, dragged);
        else WrongDrop(gm);
    }

    private void RightDrop(GameManager gm, SceneObject letter)
    {
        var onScreen = letter.Position;
        letter.SetParent(Owner);
        letter.Position = onScreen;
        var drag = item!.Get<DragObject>();
        if (drag is not null) drag.Enabled = false;
        isPlayAnimation = true;
        gm.PlaySound(gm.Letter_Clips[current_Letter_Count]);
        count += 1;
        current_Letter_Count += 1;
        gm.Bg_RawImage!.Sprite = Game.Resources.Sprite(PictureNames[current_Letter_Count]);
        if (count <= GameManager.LastPlacement - 1) gm.CheckCurrentLetter();
        DragObject.isdrag = false;
        if (count == GameManager.LastPlacement)
        {
            gm.congoImg!.Get<Animator>()?.Play("Show");
            gm.congoImg.SetActive(true);
        }
        if (GameManager.IsGroupEnd(count))
        {
            gm.ClapAudio!.SetActive(true);
            Invoke(ShowGoodJobPanel, PraiseDelaySeconds);
        }
    }

    private void WrongDrop(GameManager gm)
    {
        DragObject.isdrag = false;
        gm.PopUpText!.Text = OopsText;
        gm.PopUpText.Color = OopsColour;
        gm.PopUp_shake!.SetActive(true);
        Invoke(DisableShakePopUp, OopsSeconds);
    }

    protected override void Update()
    {
        if (!isPlayAnimation) return;
        child!.SetActive(false);
        isPlayAnimation = false;
        letter_Ani!.SetTrigger("Is_Play");
        Invoke(EnableDrag, NextHintSeconds);
    }

    public void EnableDrag()
    {
        DragObject.isdrag = true;
        if (count <= GameManager.LastPlacement - 1) ShareInstance()?.Blink_Letter[count]?.SetActive(true);
    }

    public void ShowGoodJobPanel()
    {
        var gm = ShareInstance()!;
        ran = gm.SelectRandomNumber();
        gm.PopUpText!.Color = Color.White;
        var shown = PraiseFor(gm, ran);
        if (shown.Picture is not null)
        {
            gm.BG_Music!.Get<AudioSource>()!.Volume = PraiseMusicVolume;
            shown.Voice?.SetActive(true);
            shown.Picture.SetActive(true);
            gm.CharacterAnim!.SetActive(true);
        }
        Invoke(DisableShakePopUp, PraiseSeconds);
        Invoke(LoadScene, PraiseSeconds);
    }

    /// <summary>The voice and picture of praise number <paramref name="ran"/>; none outside 1 … 14.</summary>
    public static (SceneObject? Voice, SceneObject? Picture) PraiseFor(GameManager gm, int ran) => ran switch
    {
        1 => (gm.greatAudio, gm.GreatImg),
        2 => (gm.awesomeAudio, gm.AwesomeImg),
        3 => (gm.NiceAudio, gm.NiceImg),
        4 => (gm.WellDoneAudio, gm.WellDoneImg),
        5 => (null, gm.Excellent),
        6 => (null, gm.Fabulous),
        7 => (null, gm.Marvelous),
        8 => (null, gm.Impressive),
        9 => (null, gm.Outstanding),
        10 => (null, gm.Fantastic),
        11 => (null, gm.Spectacular),
        12 => (null, gm.Superb),
        13 => (null, gm.Remarkable),
        14 => (null, gm.Magnificient),
        _ => (null, null),
    };

    public void DisableShakePopUp()
    {
        DragObject.isdrag = true;
        var gm = ShareInstance()!;
        gm.PopUp_shake!.SetActive(false);
        SceneObject?[] hidden =
        [
            gm.greatAudio, gm.ClapAudio, gm.awesomeAudio, gm.NiceAudio, gm.WellDoneAudio,
            gm.GreatImg, gm.AwesomeImg, gm.NiceImg, gm.WellDoneImg, gm.congratulation_popup, gm.congoImg,
            gm.Excellent, gm.Fabulous, gm.Fantastic, gm.Magnificient, gm.Marvelous, gm.Impressive,
            gm.Outstanding, gm.Superb, gm.Spectacular, gm.Remarkable,
        ];
        foreach (var o in hidden) o!.SetActive(false);
        gm.BG_Music!.Get<AudioSource>()!.Volume = MusicVolume;
        gm.CharacterAnim!.SetActive(false);
    }

    /// <summary>Named after a scene load, but it only brings the congratulation pop-up.</summary>
    public void LoadScene() => ShareInstance()!.showCongratulationPopUp();

    private static GameManager? ShareInstance() => GameManager.ShareInstance;
}
