/*
 * Checks that LifecycleHooks.Of reports, for a component type, which of the three per-frame calls
 * it overrides, whether the override is its own or inherited.
 */
namespace SnackLane.Platform.Tests.Core;

public sealed class LifecycleHooksTests
{
    class Plain : Component;

    class Ticking : Component
    {
        protected internal override void Update() { }
    }

    // Inherits its parent's body: it must still be called every frame.
    sealed class InheritsTicking : Ticking;

    sealed class Physics : Component
    {
        protected internal override void FixedUpdate() { }

        protected internal override void LateUpdate() { }
    }

    [Theory]
    [InlineData(typeof(Plain), false, false, false)]
    [InlineData(typeof(Ticking), false, true, false)]
    [InlineData(typeof(InheritsTicking), false, true, false)]
    [InlineData(typeof(Physics), true, false, true)]
    public void A_type_is_called_for_exactly_the_calls_it_has_a_body_for(Type type, bool fixedUpdate, bool update, bool lateUpdate) =>
        Assert.Equal(new LifecycleHooks(fixedUpdate, update, lateUpdate), LifecycleHooks.Of(type));
}
