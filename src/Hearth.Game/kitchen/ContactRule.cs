namespace Hearth.Game;

/// <summary>One row of the shared kitchen contact table.</summary>
/// <param name="Own">The name of the contact object carrying the rules.</param>
/// <param name="Entering">The name of the contact object that enters it.</param>
/// <param name="Tween">The parent's tween id played on release, when the effect plays one.</param>
/// <param name="Effect">What the contact does.</param>
public sealed record ContactRule(string Own, string Entering, string? Tween, ContactEffect Effect = ContactEffect.Release);
