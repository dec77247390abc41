namespace Stormwing.Game.Level;

/// <summary>
/// Arithmetic on coins, diamonds and stocks. A balance stops at the int's limits instead of wrapping round: a kill
/// at the top balance keeps the top balance, it never turns it into a debt. Buying goes through <see cref="Subtract"/>.
/// </summary>
public static class Purse
{
    public static int Add(int balance, int amount) => Saturate((long)balance + amount);

    public static int Subtract(int balance, int amount) => Saturate((long)balance - amount);

    /// <summary>Adds <paramref name="amount"/> to the stored balance and returns the new one.</summary>
    public static int Add(IntKey key, int amount)
    {
        ArgumentNullException.ThrowIfNull(key);
        var balance = Add(key.Get(), amount);
        key.Set(balance);
        return balance;
    }

    /// <summary>Takes <paramref name="amount"/> from the stored balance and returns the new one.</summary>
    public static int Subtract(IntKey key, int amount)
    {
        ArgumentNullException.ThrowIfNull(key);
        var balance = Subtract(key.Get(), amount);
        key.Set(balance);
        return balance;
    }

    private static int Saturate(long value) => (int)Math.Clamp(value, int.MinValue, int.MaxValue);
}
