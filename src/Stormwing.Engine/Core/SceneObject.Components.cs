namespace Stormwing.Engine.Core;

public sealed partial class SceneObject
{
    private static readonly ComponentSlot[] NoComponents = [];

    // The first component in a field and the rest in an array of the object's own, rather than a List: a part that
    // carries one component (most of a spawned aircraft's) costs no allocation for it at all, and storing a derived
    // component into a wrapped slot is not checked against the array's element type.
    private Component? firstComponent;
    private ComponentSlot[] moreComponents = NoComponents;
    private int componentCount;

    // Made the first time someone asks for the read-only list; the engine's own walks index the components instead.
    private ComponentView? componentView;

    public IReadOnlyList<Component> Components => componentView ??= new ComponentView(this);

    /// <summary>How many components the object has, removed ones not yet taken away included.</summary>
    internal int ComponentCount => componentCount;

    /// <summary>The component at <paramref name="index"/>, below <see cref="ComponentCount"/>.</summary>
    internal Component ComponentAt(int index) => index == 0 ? firstComponent! : moreComponents[index - 1].Component!;

    private void AppendComponent(Component component)
    {
        if (componentCount == 0)
        {
            firstComponent = component;
        }
        else
        {
            var at = componentCount - 1;
            // Room for a few at once: an object with more than one component mostly has a handful.
            if (at == moreComponents.Length) Array.Resize(ref moreComponents, Math.Max(4, at * 2));
            moreComponents[at].Component = component;
        }
        componentCount++;
    }

    private void RemoveComponentSlot(Component component)
    {
        for (var i = 0; i < componentCount; i++)
        {
            if (!ReferenceEquals(ComponentAt(i), component)) continue;
            // The rest keep their order: GetComponent finds the first of a type.
            if (i == 0)
            {
                firstComponent = componentCount > 1 ? moreComponents[0].Component : null;
                i = 1;
            }
            var rest = componentCount - 1 - i;
            if (rest > 0) Array.Copy(moreComponents, i, moreComponents, i - 1, rest);
            if (componentCount > 1) moreComponents[componentCount - 2].Component = null;
            componentCount--;
            return;
        }
    }

    private struct ComponentSlot
    {
        public Component? Component;
    }
}
