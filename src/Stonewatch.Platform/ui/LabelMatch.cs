namespace Stonewatch.Platform.Ui;

/// <summary>A label found by its text, and the widget a player would click to press it (itself or an ancestor's button); null when nothing takes input there.</summary>
public sealed record LabelMatch(Label Label, Widget? Target);
