namespace Marksman.Engine;

// Values are typed: a key read with another type than it was written with
// returns the default (an int key read as float gives the float default).
public interface IPreferenceStore
{
    int GetInt(string key, int defaultValue = 0);

    float GetFloat(string key, float defaultValue = 0f);

    string GetString(string key, string defaultValue = "");

    void SetInt(string key, int value);

    void SetFloat(string key, float value);

    void SetString(string key, string value);

    bool HasKey(string key);

    void DeleteKey(string key);

    void DeleteAll();

    void Save();

    /// <summary>
    /// The game reads this key as <paramref name="type"/> (int, float or string): a value stored under the other
    /// numeric kind is converted where that is exact, any other is dropped alone and named. A store whose values
    /// only the game sets has nothing to mend.
    /// </summary>
    void ExpectType(string key, Type type)
    {
    }
}
