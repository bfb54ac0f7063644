/*
 * Carries an answer that is already known; an error hides any text passed with it.
 */
namespace SnackLane.Platform;

public sealed class CompletedWebTextRequest(string? text, string? error) : WebTextRequest
{
    public override bool IsDone => true;
    public override string? Text => error is null ? text : null;
    public override string? Error => error;
}
