using System.Collections;
using System.Numerics;
using TinyTrials.Engine.Rendering;
using TinyTrials.Game.Flow;

namespace TinyTrials.Game.UI;

public sealed partial class UIManager
{
    /// <summary>Counts a tapped key and gives the slot it must fly to; with every slot full it goes to the last.</summary>
    public Vector2 GetKeyPos(bool addToUI)
    {
        keysPanel.GameObject.SetActive(true);
        int slot = Math.Min(currentKeyCount, keysImages.Length - 1);
        if (addToUI)
        {
            keysImages[slot].Enabled = true;
        }
        currentKeyCount = Math.Min(currentKeyCount + 1, keysImages.Length);
        if (currentKeyCount >= 3)
        {
            keys3Collected = true;
        }
        var p = SlotPosition(slot);
        keysPanel.AddKeyId(p);
        return p;
    }

    /// <summary>A key arrived: its slot shows it, and the one before if that key is still on its way.</summary>
    public void AddKey()
    {
        int n = currentKeyCount;
        if (n > 1 && !keysImages[n - 2].Enabled)
        {
            keysImages[n - 2].Enabled = true;
        }
        if (n > 0)
        {
            keysImages[n - 1].Enabled = true;
        }
    }

    /// <summary>Adds keys at once, never past the slots.</summary>
    public void AddKeys(int value)
    {
        for (int i = 0; i < value && currentKeyCount < keysImages.Length; i++)
        {
            keysImages[currentKeyCount].Enabled = true;
            currentKeyCount++;
        }
    }

    public void RemoveKeys()
    {
        currentKeyCount = 0;
        foreach (var key in keysImages)
        {
            key.Enabled = false;
        }
    }

    /// <summary>Spends the three keys on the chest room.</summary>
    public void ShowKeysSection()
    {
        GameManager.Current?.ShowChests();
        RemoveKeys();
        keys3Collected = false;
    }

    public void ChestEnter()
    {
        livesPanel.GameObject.SetActive(false);
        keysPanel.GameObject.SetActive(false);
        setttingHolder.SetActive(false);
    }

    /// <summary>The chest room's way out: the black fade over the room, before the room goes and the next level loads.</summary>
    public IEnumerator FadeOverChestRoom()
    {
        loadingFade.GameObject.SetActive(true);
        yield return FadeLoading(Color.Clear, Color.Black, 0.5f);
        loadingFade.FillAmount = 1f;
    }

    public void ChestExit()
    {
        pausetimer = false;
        StartCoroutine(FadeAndLoadToNext());
    }

    private Vector2 SlotPosition(int slot)
    {
        var p = keysImages[slot].Transform.Position;
        return new Vector2(p.X, p.Y);
    }
}
