using Stormwing.Engine.Core;

namespace Stormwing.Engine;

/// <summary>What an index of objects by a string (their tag, their name) keeps on each object.</summary>
internal interface IObjectIndexAccess : ISlotAccess<SceneObject>
{
    /// <summary>The string the object is indexed under.</summary>
    static abstract string KeyOf(SceneObject item);

    /// <summary>When the object last joined this index; see <see cref="World"/>'s lists made on first look-up.</summary>
    static abstract ref long StampOf(SceneObject item);
}
