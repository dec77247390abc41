namespace Stormwing.Engine;

/// <summary>Reads the stamp an item carries for one kind of index; an entry holding an older stamp is stale.</summary>
internal interface IStampReader<in T>
{
    static abstract int StampOf(T item);
}
