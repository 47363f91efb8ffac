/*
 * Adds up frame time and pays it off in whole spawn intervals, so the spawn rate holds whatever
 * the frame length.
 */
using System.Numerics;
using Glimmer.Platform;

namespace Glimmer.Bench;

/// <summary>Copies the swimmer template 120 times a second at random places, as a game's release loop does.</summary>
public sealed class Spawner : Behaviour
{
    public Template? Swimmer;
    public bool Spawning = true;

    /// <summary>
    /// The constant seed gives every run the same sequence of places and velocities.
    /// </summary>
    private readonly Random _random = new(11);
    private float _owed;

    protected override void Update()
    {
        if (!Spawning) return;
        _owed += Game.Time.Delta;
        // A 1/60 s frame owes about two swimmers at 1/120 s each; any remainder carries over.
        while (_owed >= SwarmLife.SpawnEverySeconds)
        {
            _owed -= SwarmLife.SpawnEverySeconds;
            var at = new Vector3(Between(-SwarmLife.PondHalfWidth, SwarmLife.PondHalfWidth), Between(-SwarmLife.PondHalfHeight, SwarmLife.PondHalfHeight), 0f);
            var made = Game.Instantiate(Swimmer!, at);
            made.Get<Swimmer>()!.Velocity = new Vector2(Between(-2f, 2f), Between(-1f, 1f));
        }
    }

    private float Between(float from, float to) => from + (float)_random.NextDouble() * (to - from);
}
