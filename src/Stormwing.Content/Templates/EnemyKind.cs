namespace Stormwing.Content.Templates;

/// <summary>The three enemy aircraft types, lightest first.</summary>
public enum EnemyKind
{
    /// <summary>Fast and fragile, cannon only.</summary>
    Interceptor,

    /// <summary>The all-rounder: cannon and missiles.</summary>
    Fighter,

    /// <summary>Slow and tough, missiles and a heavy cannon.</summary>
    Striker,
}
