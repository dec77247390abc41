using Stormwing.Engine.Core;
using Stormwing.Engine.Scenes;

namespace Stormwing.Game.Publisher;

/// <summary>The policy-scene start: with <see cref="m_index"/> 0 it opens the policy scene 2 s in; Agree goes on to build index 2.</summary>
public sealed class VivoStart : Behaviour
{
    public const string PolicySceneName = "Policy";
    public const int AfterAgreement = 2;

    public int m_index;

    protected override void Start()
    {
        if (m_index == 0) CallLater(OpenPolicy, 2f);
    }

    public void OpenPolicy() => Scenes.Load(PolicySceneName);

    public void Agree() => Scenes.Load(AfterAgreement);

    public void Refuse()
    {
    }
}
