/*
 * Copies the player's health and grenade count into the HUD each frame. Start subscribes to Hurt,
 * whose handler just refills the flash timer; Update fades that flash and refreshes the readouts.
 * The last shown numbers are kept, so a text is rebuilt only when its number changes.
 */
using System.Globalization;
using Stormwing.Engine.Core;
using Stormwing.Engine.Ui;

namespace Stormwing.Game.Missions.OnFoot;

/// <summary>The on-foot HUD's readouts: the health bar and the grenades left.</summary>
public class OnFootHud : Behaviour
{
    public InfantryHealth? playerHealth;
    public OnFootPlayer? player;
    public Image? healthFill;
    public Text? txtHealth;
    public Text? txtGrenades;
    public Image? hitFlash;
    public float flashTime = 0.35f;

    /// <summary>
    /// Starts at a value the percentage does not reach, so the first Update writes the text.
    /// </summary>
    private int shownHealth = -1;
    private int shownGrenades = -1;
    private float flash;
    private bool listening;

    protected override void Start()
    {
        // The listening flag keeps a repeated Start from subscribing twice.
        if (playerHealth is null || listening) return;
        listening = true;
        playerHealth.Hurt += _ => flash = flashTime;
    }

    protected override void Update()
    {
        if (hitFlash is not null)
        {
            // A hit reddens the edges of the view for a moment, fading out.
            flash = MathF.Max(0f, flash - Engine.Time.Delta);
            // Fades in a straight line from 0.5: with 0.175 s of 0.35 left, alpha is 0.25.
            var alpha = flashTime > 0f ? 0.5f * flash / flashTime : 0f;
            if (hitFlash.Color.A != alpha) hitFlash.Color = hitFlash.Color.WithAlpha(alpha);
        }
        if (playerHealth is not null)
        {
            if (healthFill is not null) healthFill.FillAmount = playerHealth.Fraction;
            // Rounded up, so a player with 0.4 of 100 points still reads 1%, not 0%.
            var percent = (int)MathF.Ceiling(playerHealth.Fraction * 100f);
            if (txtHealth is not null && percent != shownHealth)
            {
                shownHealth = percent;
                txtHealth.Value = percent.ToString(CultureInfo.InvariantCulture) + "%";
            }
        }
        if (player is not null && txtGrenades is not null && player.grenades != shownGrenades)
        {
            shownGrenades = player.grenades;
            txtGrenades.Value = "x" + shownGrenades.ToString(CultureInfo.InvariantCulture);
        }
    }
}
