/*
 * Turns per-frame rectangle tests into one enter and one exit call per overlap. Detect tests each
 * pair of listed areas and compares the result with the remembered pairs, telling both sides only
 * on a change. Remove ends a leaving area's pairs itself, since Detect no longer sees them.
 */
using System.Numerics;

namespace Orrery.Engine.Motion;

/// <summary>The shown trigger areas of a loop and the pairs that overlap; checked once per frame.</summary>
public sealed class TriggerWorld
{
    private readonly List<Trigger2D> _triggers = new();
    private readonly HashSet<(int, int)> _overlapping = new();
    private int _nextId;

    /// <summary>Number of shown trigger areas.</summary>
    public int Count => _triggers.Count;

    internal void Add(Trigger2D trigger)
    {
        if (_triggers.Contains(trigger)) return;
        // A fresh id on each showing; ids count up from 1 and are not reused on removal.
        trigger.Id = ++_nextId;
        _triggers.Add(trigger);
    }

    internal void Remove(Trigger2D trigger)
    {
        if (!_triggers.Remove(trigger)) return;
        foreach (var other in _triggers)
            if (_overlapping.Remove(Key(trigger, other))) Tell(trigger, other, isEnter: false);
    }

    /// <summary>Tells both sides of every overlap that began or ended since the last check.</summary>
    internal void Detect()
    {
        if (_triggers.Count < 2) return;
        for (var i = 0; i < _triggers.Count; i++)
            for (var j = i + 1; j < _triggers.Count; j++)
            {
                var (a, b) = (_triggers[i], _triggers[j]);
                var key = Key(a, b);
                var isOverlapping = Overlap(a, b);
                // HashSet.Add returns false for a pair already known, so a lasting overlap is told
                // once.
                if (isOverlapping && _overlapping.Add(key)) Tell(a, b, isEnter: true);
                else if (!isOverlapping && _overlapping.Remove(key)) Tell(a, b, isEnter: false);
            }
    }

    private static bool Overlap(Trigger2D a, Trigger2D b)
    {
        var (minA, sizeA) = a.Node.Transform.WorldBounds();
        var (minB, sizeB) = b.Node.Transform.WorldBounds();
        var maxA = minA + sizeA;
        var maxB = minB + sizeB;
        // Strict comparisons: areas spanning 0–10 and 10–20 on X only touch, and 10 < 10 fails.
        return minA.X < maxB.X && minB.X < maxA.X && minA.Y < maxB.Y && minB.Y < maxA.Y;
    }

    private static void Tell(Trigger2D a, Trigger2D b, bool isEnter)
    {
        a.Tell(b, isEnter);
        b.Tell(a, isEnter);
    }

    /// <summary>
    /// Smaller id first, so (5, 2) and (2, 5) both give (2, 5).
    /// </summary>
    private static (int, int) Key(Trigger2D a, Trigger2D b) => a.Id < b.Id ? (a.Id, b.Id) : (b.Id, a.Id);
}
