namespace Wordquake.Game.Shared;

/// <summary>
/// Marks a name the game's design fixes (a component, a field the scene data fills, an operation a button
/// calls, a private counter the design names): keep it exactly as it is, even where it breaks the house style.
/// Every other name is free to change.
/// </summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Field | AttributeTargets.Method | AttributeTargets.Property)]
public sealed class DesignNameAttribute : Attribute;
