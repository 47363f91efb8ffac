/*
 * Checks how input read once a loop reaches game steps that may run less or more often than the
 * loops. Add merges a loop's frame into what is waiting, and Take hands the merged frame to a
 * step. Presses, releases, keys and typed text are used up by that Take, while the pointer's
 * position and level stay for the steps after it.
 */
using System.Numerics;
using Glimmer.Desktop;
using Glimmer.Platform;
using Xunit;

namespace Glimmer.Tests.Desktop;

public class PendingInputTests
{
    [Fact]
    public void WhatLoopsWithoutAStepReadIsHandedToTheNextStep()
    {
        var pending = new PendingInput();
        // A fast display: the finger goes down in one loop and up in the next, and neither loop steps.
        pending.Add(new InputFrame { Pointer = new Vector2(10, 20), PointerDown = true, PointerPresses = 1, KeysDown = Key.Space, Typed = "a" });
        pending.Add(new InputFrame { Pointer = new Vector2(12, 22), PointerDown = false, PointerReleases = 1, KeysDown = Key.Enter, Typed = "b" });

        var frame = pending.Take();
        // Position and level come from the latest loop, while counts add up, keys are combined and
        // text is joined in order. The level alone would hide this tap, since the pointer is up
        // again by the time of the step.
        Assert.Equal(new Vector2(12, 22), frame.Pointer);
        Assert.False(frame.PointerDown);
        Assert.Equal(1, frame.PointerPresses);
        Assert.Equal(1, frame.PointerReleases);
        Assert.Equal(Key.Space | Key.Enter, frame.KeysDown);
        Assert.Equal("ab", frame.Typed);
    }

    [Fact]
    public void CatchUpStepsAfterTheFirstOnlyGetThePointer()
    {
        var pending = new PendingInput();
        pending.Add(new InputFrame { Pointer = new Vector2(5, 6), PointerDown = true, PointerPresses = 2, PointerReleases = 1, KeysDown = Key.Back, Typed = "x" });

        var first = pending.Take();
        var second = pending.Take();
        Assert.Equal(2, first.PointerPresses);
        Assert.Equal(Key.Back, first.KeysDown);
        Assert.Equal(new Vector2(5, 6), second.Pointer);
        Assert.True(second.PointerDown);
        // Were the counts handed out again, one tap would act once in each catch-up step.
        Assert.Equal(0, second.PointerPresses);
        Assert.Equal(0, second.PointerReleases);
        Assert.Equal(Key.None, second.KeysDown);
        Assert.Null(second.Typed);
    }
    [Fact]
    public void EveryKeyPressOfTheLoopsBeforeAStepIsKeptInOrder()
    {
        // KeysDown is a set of flags and cannot tell two Backspaces from one, or which key came
        // first; the KeyPresses list carries both. PressKey fills the two together.
        var pending = new PendingInput();
        var first = new InputFrame();
        first.PressKey(Key.Backspace);
        first.PressKey(Key.Backspace);
        var second = new InputFrame();
        second.PressKey(Key.Left);
        second.PressKey(Key.Backspace);
        pending.Add(first);
        pending.Add(second);

        var frame = pending.Take();
        Assert.Equal(4, frame.KeyPresses.Count);
        Assert.Equal(Key.Backspace, frame.KeyPresses[0]);
        Assert.Equal(Key.Backspace, frame.KeyPresses[1]);
        Assert.Equal(Key.Left, frame.KeyPresses[2]);
        Assert.Equal(Key.Backspace, frame.KeyPresses[3]);
        Assert.Equal(Key.Backspace | Key.Left, frame.KeysDown);
        Assert.Equal(0, pending.Take().KeyPresses.Count);
    }

    [Fact]
    public void AFrameKeepsItsFirstSixteenPressesAndDropsTheRest()
    {
        var frame = new InputFrame();
        for (int i = 0; i < KeyPresses.Capacity + 5; i++) frame.PressKey(i % 2 == 0 ? Key.Backspace : Key.Left);
        Assert.Equal(KeyPresses.Capacity, frame.KeyPresses.Count);
        // Backspace falls on even i and Left on odd. Had the five oldest presses been dropped
        // instead, this slot would hold i = Capacity + 4, a Backspace.
        Assert.Equal(Key.Left, frame.KeyPresses[KeyPresses.Capacity - 1]);
        Assert.Throws<ArgumentOutOfRangeException>(() => frame.KeyPresses[KeyPresses.Capacity]);
    }
}
