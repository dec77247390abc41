namespace Stormwing.Engine.Messages;

/// <summary>
/// Marks a method that a message from outside the game (the host activity) may reach by name. Messages from
/// outside reach nothing else.
/// </summary>
[AttributeUsage(AttributeTargets.Method, Inherited = true)]
public sealed class MessageReceiverAttribute : Attribute;
