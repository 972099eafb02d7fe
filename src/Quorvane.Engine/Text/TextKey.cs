namespace Quorvane.Engine.Text;

/// <summary>
/// A placeholder's value that is itself a text key: a label looks it up whenever it reads its own key, so that a name
/// inside a sentence follows the player's language as the sentence does.
/// </summary>
public readonly record struct TextKey(string Key);
