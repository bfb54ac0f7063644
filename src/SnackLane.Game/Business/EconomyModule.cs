using SnackLane.Scenes;

namespace SnackLane.Business;

/// <summary>The economy from the design data: wallet, preference accessors, clock, shops, managers and the save component.</summary>
public sealed class EconomyModule : IGameModule
{
    public void Build(GameSceneContext context) => context.Economy = BusinessSetup.Build(context.Design.Business);
}
