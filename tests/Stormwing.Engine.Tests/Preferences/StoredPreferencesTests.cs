/*
 * Pins down when an in-memory store counts a write as a change: Version rises by one if the stored
 * bits differ and stays put if the same value is written again.
 */
using Stormwing.Engine.Preferences;

namespace Stormwing.Engine.Tests.Preferences;

public sealed class StoredPreferencesTests
{
    /// <summary>
    /// The first two rows are 0 and -0 in both orders; the third holds two NaNs that differ only in
    /// the sign bit.
    /// </summary>
    [Theory]
    [InlineData(0x0000_0000u, 0x8000_0000u)]
    [InlineData(0x8000_0000u, 0x0000_0000u)]
    [InlineData(0x7FC0_0000u, 0xFFC0_0000u)]
    public void A_float_with_other_bits_is_a_change_even_when_it_compares_equal(uint first, uint second)
    {
        var store = new StoredPreferences();
        store.SetFloat("slider", BitConverter.UInt32BitsToSingle(first));
        var version = store.Version;

        store.SetFloat("slider", BitConverter.UInt32BitsToSingle(second));

        Assert.Equal(second, BitConverter.SingleToUInt32Bits(store.GetFloat("slider")));
        Assert.Equal(version + 1, store.Version);
    }

    [Fact]
    public void Writing_the_same_value_again_is_not_a_change()
    {
        var store = new StoredPreferences();
        store.SetFloat("slider", 0.1f);
        store.SetString("beforeTime", "0");
        // Read after the first writes, because those are changes themselves.
        var version = store.Version;

        store.SetFloat("slider", 0.1f);
        store.SetString("beforeTime", "0");

        Assert.Equal(version, store.Version);
    }
}
