namespace SnackLane.Scenes;

/// <summary>One feature of the game scene: builds its objects and wires itself through the context's handles.</summary>
public interface IGameModule
{
    void Build(GameSceneContext context);
}
