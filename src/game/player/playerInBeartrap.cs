using System.Collections;

namespace FiveDays.Game.Player;

/// <summary>On "GameController": the trap-stuck flag and the three blood overlays.</summary>
public sealed class playerInBeartrap : Component
{
    public Image bloodScreen;
    public Image bloodScreenHit;
    public Image bloodScreenBiten;
    public GameObject bloodScreenTexture;
    public GameObject bloodScreenHitTexture;
    public GameObject bloodScreenBitenTexture;
    public bool bloodON;
    public bool bloodHitON;
    public bool bloodBitenON;
    public bool playerIsStuck;

    public void playerStuck() { }
    public void playerHit() { }
    public void playerBrumlekHit() { }
    public IEnumerator stuckTimer() { yield break; }
    public IEnumerator hitTimer() { yield break; }
    public IEnumerator hitBrumlekTimer() { yield break; }
}
