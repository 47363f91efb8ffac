/*
 * Throws from one chosen callback and keeps count, so a test can provoke a failure at an exact
 * point. Each callback hands its own name to Boom, which throws only if Where holds that name.
 * Where must be set before the callback runs; delayed calls, routines and tweens also need Arm,
 * which starts the one Where names.
 */
using System.Collections;
using System.Numerics;
using Glimmer.Platform;

namespace Glimmer.Tests.Platform;

/// <summary>A behaviour that throws from the one place it is told to, and counts how often it got there.</summary>
public sealed class Thrower : Behaviour, IPointerDownHandler, IBeginDragHandler, IDragHandler
{
    public string Where = "";
    public int Throws;
    public int Updates;

    private void Boom(string here)
    {
        if (Where != here) return;
        // Counted before the throw, or the count would never be reached.
        Throws++;
        throw new InvalidOperationException("boom in " + here);
    }

    protected override void Awake() => Boom("Awake");
    protected override void Start() => Boom("Start");
    protected override void Update()
    {
        Updates++;
        Boom("Update");
    }
    protected override void OnDestroy() => Boom("OnDestroy");
    protected override void OnShownChanged(bool shown) => Boom("OnShownChanged");

    public void OnPointerDown(PointerEvent e) => Boom("PointerDown");
    public void OnBeginDrag(PointerEvent e) => Boom("BeginDrag");
    public void OnDrag(PointerEvent e) => Boom("Drag");

    public void Called() => Boom("Invoke");

    public void Clicked() => Boom("Click");

    public IEnumerator Steps()
    {
        yield return null;
        Boom("Routine");
        // The condition never holds, so the routine never gets past this wait.
        yield return Wait.ForCondition(() =>
        {
            Boom("WaitCondition");
            return false;
        });
    }

    public void Arm()
    {
        switch (Where)
        {
            case "Invoke": Invoke(Called, 0.1f); break;
            // Called reports itself as "Invoke", so Where is changed to match; left at
            // "Repeating", nothing would throw.
            case "Repeating": Where = "Invoke"; InvokeRepeating(Called, 0.1f, 0.1f); break;
            case "Routine" or "WaitCondition": StartRoutine(Steps()); break;
            // The first step comes at once with 0, so the threshold puts the throw in a later
            // frame, outside Arm.
            case "TweenStep": Tweens.Value(Owner, 0.5f, f => { if (f > 0.1f) Boom("TweenStep"); }); break;
            case "TweenEnd": Tweens.Value(Owner, 0.1f, _ => { }).OnDone(() => Boom("TweenEnd")); break;
        }
    }

    public Vector2 At => new(960, 540);
}
