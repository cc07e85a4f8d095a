namespace Stonewatch.Desktop.Drive;

/// <summary>A step that could not be carried out; the message names its line and text.</summary>
internal sealed class DriveStepException(DriveStep step, string reason)
    : Exception($"line {step.Line}: \"{step.Source}\": {reason}")
{
    public DriveStep Step { get; } = step;
}
