using System.Globalization;
using Stormwing.Engine.Core;
using Stormwing.Engine.Maths;
using Stormwing.Engine.Ui;

namespace Stormwing.Game.Level;

/// <summary>Pays 100 to 199 coins for each kill and shows the coin balance, including coins added elsewhere.</summary>
public class ScoreScript : Behaviour
{
    public static ScoreScript? instance;

    /// <summary>The coin-reward markers; a kill shows one of them at random.</summary>
    public SceneObject?[] scoreobjects = [];
    public int curentindex;
    public int score;
    public int currentscore;
    public Text? textScore;

    protected override void Start()
    {
        instance = this;
        ReadAndShow();
    }

    protected override void Update() => ReadAndShow();

    protected override void Destroyed()
    {
        if (instance == this) instance = null;
    }

    /// <summary>One kill's reward: a random marker in place of the last one, then the coins.</summary>
    public void NewRandomObject()
    {
        if (scoreobjects is { Length: > 0 })
        {
            var index = GameRandom.Shared.Range(0, scoreobjects.Length);
            if (curentindex >= 0 && curentindex < scoreobjects.Length) scoreobjects[curentindex]?.SetActive(false);
            curentindex = index;
            scoreobjects[index]?.SetActive(true);
        }
        Coinsadd();
    }

    public void Coinsadd()
    {
        currentscore = GameRandom.Shared.Range(100, 200);
        // Read the balance again: coins granted earlier in this frame must not be overwritten.
        score = Purse.Add(StoredKeys.Score.Get(), currentscore);
        Show();
        StoredKeys.Score.Set(score);
        currentscore = 0;
    }

    private NumberText scoreText;

    private void ReadAndShow()
    {
        score = StoredKeys.Score.Get();
        Show();
    }

    private void Show()
    {
        if (textScore is not null) textScore.Value = scoreText.Of(score);
    }
}
