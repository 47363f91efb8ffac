/*
 * Records hooks, presses and routine steps as short words in the order they happen, so a test can
 * compare a whole sequence at once; updates are counted as well as journalled, while clicks are
 * counted only.
 */
using System.Collections;
using Glimmer.Platform;

namespace Glimmer.Tests.Platform;

/// <summary>A behaviour that writes what happens to it into a shared journal.</summary>
public sealed class Probe : Behaviour, IPointerDownHandler, IPointerClickHandler
{
    public List<string> Journal = new();
    public int Updates;
    public int Clicks;

    protected override void Awake() => Journal.Add("awake");

    protected override void Start() => Journal.Add("start");

    protected override void Update()
    {
        Updates++;
        Journal.Add("update");
    }

    protected override void OnDestroy() => Journal.Add("destroy");

    public void OnPointerDown(PointerEvent e) => Journal.Add("input");

    public void OnPointerClick(PointerEvent e) => Clicks++;

    public void Called() => Journal.Add("invoke");

    public IEnumerator Ticks(float seconds)
    {
        // Does not end by itself; it journals before its first wait, so a step is recorded without
        // any time passing.
        while (true)
        {
            Journal.Add("routine");
            yield return Wait.Seconds(seconds);
        }
    }
}
