namespace Tarnwick.Game;

/// <summary>A line of the story, typed out letter by letter.</summary>
public sealed record StoryCaption(UiText Label, string Key)
{
    public Tween Type(float charactersPerSecond)
    {
        var words = LanguageManager.GetString(Key);
        return Tween.Value(0, words.Length, words.Length / charactersPerSecond, Reveal).Eased(Ease.Linear);

        // The letters to come are there unseen, so that the line neither shifts nor rewraps as it grows.
        void Reveal(int typed) => Label.Text = $"{words[..typed]}<color=#00000000>{words[typed..]}</color>";
    }
}
