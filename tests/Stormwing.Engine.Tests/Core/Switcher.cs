using Stormwing.Engine.Core;

namespace Stormwing.Engine.Tests.Core;

/// <summary>Switches an object on in its Start, as a level set-up switches on the level it builds.</summary>
internal sealed class Switcher : Behaviour
{
    public SceneObject? Target { get; set; }

    /// <summary>When set, its Start makes another switcher like itself instead, without end.</summary>
    public List<string>? Chain { get; set; }

    protected internal override void Start()
    {
        Target?.SetActive(true);
        if (Chain is { } chain)
        {
            chain.Add(SceneObject.Name);
            new SceneObject(SceneObject.Name + "+").AddComponent<Switcher>(s => s.Chain = chain);
        }
    }
}
