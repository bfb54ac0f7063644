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

    // Each side keeps one bird and its routine bodies for every crossing: a crossing every few seconds must not
    // build a bird, two routine bodies and a callback each time.
    SceneObject? _birdA, _birdB;
    int _startA, _startB;
    DelayedCall? _spawnA, _spawnB, _moveA, _moveB;
    Action? _arrivedA, _arrivedB;

    protected override void Awake()
    {
        _spawnA = new DelayedCall(() => SpawnBird(sideA: true));
        _spawnB = new DelayedCall(() => SpawnBird(sideA: false));
        _moveA = new DelayedCall(() => MoveBird(sideA: true));
        _moveB = new DelayedCall(() => MoveBird(sideA: false));
        _arrivedA = SpawnBirdACallback;
        _arrivedB = SpawnBirdBCallback;
    }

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
        StopSide(ref SpawnBirdACort, ref MoveBirdACort, _birdA);
        SpawnBirdACort = StartRoutine(_spawnA!.After(SpawnWait));
    }

    public void SpawnBirdBCallback()
    {
        StopSide(ref SpawnBirdBCort, ref MoveBirdBCort, _birdB);
        SpawnBirdBCort = StartRoutine(_spawnB!.After(SpawnWait));
    }

    // An arrival restarts its side, which lands the bird. A restart in mid-flight lands it too, so a side has one
    // bird and an earlier flight's arrival cannot restart the side a second time.
    void StopSide(ref RoutineHandle spawn, ref RoutineHandle move, SceneObject? bird)
    {
        if (spawn.IsRunning) StopRoutine(spawn);
        if (move.IsRunning) StopRoutine(move);
        if (bird is not null) Land(bird);
    }

    void SpawnBird(bool sideA)
    {
        var from = sideA ? spawnPointsL : spawnPointsR;
        var templates = sideA ? birdsPrefabsL : birdsPrefabsR;
        if (!(sideA ? enableBirdsA : enableBirdsB) || templates.Length == 0 || from.Length < 2) return;
        int i = Rng.Range(0, 2);
        ref var bird = ref sideA ? ref _birdA : ref _birdB;
        bird ??= SceneObject.Instantiate(templates[0], GameObject);
        bird.SetActive(true);
        var start = from[i].Position;
        bird.Transform.Position = new Vector3(start.X, start.Y, 0);
        if (sideA)
        {
            _startA = i;
            MoveBirdACort = StartRoutine(_moveA!.After(MoveWait));
        }
        else
        {
            _startB = i;
            MoveBirdBCort = StartRoutine(_moveB!.After(MoveWait));
        }
    }

    void MoveBird(bool sideA)
    {
        var bird = sideA ? _birdA : _birdB;
        if (bird is null) return;
        var target = sideA ? spawnPointsR[_startA] : spawnPointsL[_startB];
        if (sideA) targetA = target;
        else targetB = target;
        var end = target.Position;
        Tween.Move(bird.Transform, new Vector3(end.X, end.Y, 0), speed).SetEase(Ease.Linear).OnComplete(sideA ? _arrivedA! : _arrivedB!);
    }

    static void Land(SceneObject bird)
    {
        Tween.Kill(bird.Transform);
        bird.SetActive(false);
    }

    protected override void OnCloned(CloneMap map)
    {
        spawnPointsL = map.RemapAll(spawnPointsL);
        spawnPointsR = map.RemapAll(spawnPointsR);
        birdsPrefabsL = map.RemapAll(birdsPrefabsL);
        birdsPrefabsR = map.RemapAll(birdsPrefabsR);
        targetA = map.Remap(targetA);
        targetB = map.Remap(targetB);
        _birdA = map.Remap(_birdA);
        _birdB = map.Remap(_birdB);
    }
}
