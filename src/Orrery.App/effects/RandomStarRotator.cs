using System.Collections;
using Orrery.App.Core;
using Orrery.Engine.Loop;
using Orrery.Engine.Motion;

namespace Orrery.App.Effects;

/// Starts a star's "Rotation" animation: at once in the main scene, elsewhere after a random
/// delay, so the stars begin to twinkle one by one.
internal class RandomStarRotator : Orrery.Engine.Tree.Component
{
    public const string RotationFlag = "Rotation";

    public float nearestTimeToStart = 1f;
    public float timeToStartFraction = 0.5f;
    public bool isMainScene;
    public AnimationPlayer? animator;

    protected override void OnCreated() => animator = GetComponent<AnimationPlayer>();

    protected override void OnFirstFrame()
    {
        if (animator is not null && !isMainScene) StartRoutine(StartAfterRandomDelay());
    }

    protected override void OnShown()
    {
        if (isMainScene) StartRotation();
    }

    public void StartRotation() => animator?.SetFlag(RotationFlag, true);

    private IEnumerator StartAfterRandomDelay()
    {
        var delay = this.Services().Random.Range(nearestTimeToStart - timeToStartFraction, nearestTimeToStart + timeToStartFraction);
        yield return Wait.Seconds(delay);
        StartRotation();
    }
}
