namespace Stormwing.Engine.Core;

public sealed partial class SceneObject
{
    private static readonly ComponentSlot[] NoComponents = [];

    // The object's own array rather than a List: one allocation fewer for every object made, and storing a derived
    // component into a wrapped slot is not checked against the array's element type.
    private ComponentSlot[] componentSlots = NoComponents;
    private int componentCount;

    // Made the first time someone asks for the read-only list; the engine's own walks index the array instead.
    private ComponentView? componentView;

    public IReadOnlyList<Component> Components => componentView ??= new ComponentView(this);

    /// <summary>How many components the object has, removed ones not yet taken away included.</summary>
    internal int ComponentCount => componentCount;

    /// <summary>The component at <paramref name="index"/>, below <see cref="ComponentCount"/>.</summary>
    internal Component ComponentAt(int index) => componentSlots[index].Component!;

    private void AppendComponent(Component component)
    {
        // Room for a few at once: most objects carry one to four.
        if (componentCount == componentSlots.Length) Array.Resize(ref componentSlots, Math.Max(4, componentCount * 2));
        componentSlots[componentCount++].Component = component;
    }

    private void RemoveComponentSlot(Component component)
    {
        for (var i = 0; i < componentCount; i++)
        {
            if (!ReferenceEquals(componentSlots[i].Component, component)) continue;
            // The rest keep their order: GetComponent finds the first of a type.
            Array.Copy(componentSlots, i + 1, componentSlots, i, componentCount - i - 1);
            componentSlots[--componentCount].Component = null;
            return;
        }
    }

    private struct ComponentSlot
    {
        public Component? Component;
    }
}
