using Stormwing.Engine.Ui;
using Stormwing.Game.Level;

namespace Stormwing.Game.Menus;

public partial class LevelSelection
{
    private void ApplyLocks()
    {
        var profile = Preferences.Instance;
        for (var n = 1; n <= levels.Length; n++)
        {
            if (n <= profile.LevelUnlock)
            {
                Open(n);
                continue;
            }
            if (levels[n - 1] is { } button) button.Interactable = false;
            var lockImage = LockOf(n)?.GetComponent<Image>();
            if (!multipleLocks)
            {
                if (lockImage is not null) lockImage.Sprite = lockSprite;
                continue;
            }
            if (lockImage is not null) lockImage.Sprite = LockSprite(n - 1);
            // The rules run again at every locked button, so a button that its own step just locked is opened
            // again when it lies in their ranges.
            if (LockSprite(8) is not null) Open(9);
            OpenGroupRange(profile.Level);
            if (LockSprite(16) is not null) Open(17);
        }

        for (var n = 10; n <= 24; n++)
        {
            if (StoredKeys.HasGroupFlag(n) && StoredKeys.GroupFlag(n).Get() == 1) OpenGroupRange(n);
        }
    }

    /// <summary>Levels 9 to <paramref name="level"/> for 10 to 16, 17 to it for 18 to 24; nothing otherwise.</summary>
    private void OpenGroupRange(int level)
    {
        var first = level is >= 10 and <= 16 ? 9 : level is >= 18 and <= 24 ? 17 : 0;
        if (first == 0) return;
        for (var n = first; n <= level; n++) Open(n);
    }

    private void Open(int n)
    {
        if (n < 1 || n > levels.Length || levels[n - 1] is not { } button) return;
        LockOf(n)?.SetActive(false);
        button.Interactable = true;
    }

    private Engine.Core.SceneObject? LockOf(int n) =>
        n >= 1 && n <= levels.Length ? levels[n - 1]?.Transform.Find(LockName)?.SceneObject : null;

    private Sprite? LockSprite(int index) => index >= 0 && index < multipleLockSprite.Length ? multipleLockSprite[index] : null;
}
