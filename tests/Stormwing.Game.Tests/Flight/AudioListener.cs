using Stormwing.Engine.Core;

namespace Stormwing.Game.Tests.Flight;

/// <summary>Stands in for the audio side's listener, which the camera set switches with each camera.</summary>
internal sealed class AudioListener : Component
{
}
