/*
 * Checks the rules of the in-memory preference store: defaults for missing keys, case-sensitive
 * names, one typed value per key, and refusal of keys that are not well-formed UTF-16. The tests
 * set values and read them back directly, with no file or save step in between.
 */
using RescueWorks.Engine.Prefs;

namespace RescueWorks.Engine.Tests.Prefs;

public sealed class MemoryPreferenceStoreTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so each starts with an empty store.
    /// </summary>
    private readonly MemoryPreferenceStore _store = new();

    [Fact]
    public void MissingKeysReadTheDefaultAndAreAbsent()
    {
        Assert.Equal(0, _store.GetInt("coins"));
        Assert.Equal(1, _store.GetInt("sound", 1));
        Assert.Equal(0f, _store.GetFloat("x"));
        Assert.Equal(0.5f, _store.GetFloat("x", 0.5f));
        Assert.False(_store.HasKey("coins"));
    }

    [Fact]
    public void KeysAreCaseSensitive()
    {
        _store.SetInt("coins", 5);

        Assert.Equal(0, _store.GetInt("Coins"));
        Assert.False(_store.HasKey("COINS"));
        Assert.Equal(5, _store.GetInt("coins"));
    }

    [Fact]
    public void IntAndFloatAreDistinctTypes()
    {
        _store.SetInt("coins", 300);
        _store.SetFloat("x", 0.75f);

        // Values are not converted: reading 300 as a float gives the caller's default, while
        // HasKey answers yes whatever the type.
        Assert.Equal(0f, _store.GetFloat("coins"));
        Assert.Equal(-1f, _store.GetFloat("coins", -1f));
        Assert.Equal(0, _store.GetInt("x"));
        Assert.Equal(7, _store.GetInt("x", 7));
        Assert.True(_store.HasKey("coins"));
        Assert.True(_store.HasKey("x"));
    }

    [Fact]
    public void SettingTheOtherTypeReplacesTheKey()
    {
        _store.SetFloat("k", 2.5f);
        _store.SetInt("k", 4);

        Assert.Equal(4, _store.GetInt("k"));
        Assert.Equal(9f, _store.GetFloat("k", 9f));

        // The replacement works in both directions, and the int set before must not be left
        // behind.
        _store.SetFloat("k", 1.25f);

        Assert.Equal(1.25f, _store.GetFloat("k"));
        Assert.Equal(-3, _store.GetInt("k", -3));
    }

    // Built at run time and not enumerated at discovery: a lone surrogate survives neither an
    // attribute argument nor the runner's serialisation of theory data.
    public static TheoryData<string> LoneSurrogateKeys => new()
    {
        new string(['\ud800']),
        new string(['a', '\udc00', 'b']),
        new string(['e', 'n', 'd', '\ud83d']),
        new string(['\ude00', '\ud83d']),
    };

    /// <summary>
    /// The keys hold a high surrogate alone, a low one between letters, a high one at the end, and
    /// a pair in the wrong order.
    /// </summary>
    [Theory]
    [MemberData(nameof(LoneSurrogateKeys), DisableDiscoveryEnumeration = true)]
    public void KeysWithLoneSurrogatesAreRefused(string key)
    {
        Assert.Throws<ArgumentException>(() => _store.SetInt(key, 1));
        Assert.Throws<ArgumentException>(() => _store.SetFloat(key, 1f));
        // The refused sets left nothing behind, and asking about such a key answers false instead
        // of throwing.
        Assert.False(_store.HasKey(key));
    }
}
