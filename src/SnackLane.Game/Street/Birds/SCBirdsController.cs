using System.Numerics;
using SnackLane.Platform;

namespace SnackLane.Street;

/// <summary>
/// The decorative birds: one side's birds cross from the left, the other side's from the right, each side one bird
/// at a time, starting from one of its two points and flying to the matching point on the far side.
/// </summary>
public sealed class SCBirdsController : Component
{
    const float SideBDelay = 3f;
    const float SpawnWait = 2f;
    const float MoveWait = 1f;

    /// <summary>Two start and end points on each side.</summary>
    public Transform[] spawnPointsL = [];
    public Transform[] spawnPointsR = [];
    public SceneObject[] birdsPrefabsL = [];
    public SceneObject[] birdsPrefabsR = [];
    /// <summary>Seconds of one crossing.</summary>
    public int speed = 1200;
    public bool enableBirdsA = true;
    public bool enableBirdsB = true;
    public Transform? targetA;
    public Transform? targetB;
    public RoutineHandle SpawnBirdACort;
    public RoutineHandle SpawnBirdBCort;
    public RoutineHandle MoveBirdACort;
    public RoutineHandle MoveBirdBCort;

    protected override void OnEnable()
    {
        SpawnBirdACallback();
        StartRoutine(DelaySideB());
    }

    IEnumerator<Wait> DelaySideB()
    {
        yield return Wait.Seconds(SideBDelay);
        SpawnBirdBCallback();
    }

    /// <summary>Starts both sides again.</summary>
    public void SpawnBirdCallback()
    {
        SpawnBirdACallback();
        SpawnBirdBCallback();
    }

    public void SpawnBirdACallback()
    {
        StopSide(ref SpawnBirdACort, ref MoveBirdACort);
        SpawnBirdACort = StartRoutine(SpawnBird(sideA: true));
    }

    public void SpawnBirdBCallback()
    {
        StopSide(ref SpawnBirdBCort, ref MoveBirdBCort);
        SpawnBirdBCort = StartRoutine(SpawnBird(sideA: false));
    }

    void StopSide(ref RoutineHandle spawn, ref RoutineHandle move)
    {
        if (spawn.IsRunning) StopRoutine(spawn);
        if (move.IsRunning) StopRoutine(move);
    }

    IEnumerator<Wait> SpawnBird(bool sideA)
    {
        yield return Wait.Seconds(SpawnWait);
        var from = sideA ? spawnPointsL : spawnPointsR;
        var templates = sideA ? birdsPrefabsL : birdsPrefabsR;
        if (!(sideA ? enableBirdsA : enableBirdsB) || templates.Length == 0 || from.Length < 2) yield break;
        int i = Rng.Range(0, 2);
        var bird = SceneObject.Instantiate(templates[0], GameObject);
        bird.SetActive(true);
        var start = from[i].Position;
        bird.Transform.Position = new Vector3(start.X, start.Y, 0);
        var move = StartRoutine(MoveBird(bird, sideA, i));
        if (sideA) MoveBirdACort = move;
        else MoveBirdBCort = move;
    }

    IEnumerator<Wait> MoveBird(SceneObject bird, bool sideA, int i)
    {
        yield return Wait.Seconds(MoveWait);
        var target = (sideA ? spawnPointsR : spawnPointsL)[i];
        if (sideA) targetA = target;
        else targetB = target;
        var end = target.Position;
        Tween.Move(bird.Transform, new Vector3(end.X, end.Y, 0), speed).SetEase(Ease.Linear).OnComplete(() => Arrived(bird, sideA));
    }

    void Arrived(SceneObject bird, bool sideA)
    {
        Destroy(bird);
        if (sideA) SpawnBirdACallback();
        else SpawnBirdBCallback();
    }

    protected override void OnCloned(CloneMap map)
    {
        spawnPointsL = map.RemapAll(spawnPointsL);
        spawnPointsR = map.RemapAll(spawnPointsR);
        birdsPrefabsL = map.RemapAll(birdsPrefabsL);
        birdsPrefabsR = map.RemapAll(birdsPrefabsR);
        targetA = map.Remap(targetA);
        targetB = map.Remap(targetB);
    }
}
