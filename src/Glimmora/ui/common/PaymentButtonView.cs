using System.Globalization;
using Audio;
using Character;
using Character.Player;
using Dependencies.Nubrick.Reactive.ReactivePrefs;
using Glimmora.Platform.Rendering;
using Glimmora.Platform.UI;
using Nubrick.Reactive;
using Nubrick.Windows;

namespace UI.Common;

/// <summary>
/// The one control a player pays through: a free, a gold, a diamond and an advertisement sub-button, each turned
/// on by its owner's adding call. Only gold carries payment logic of its own: it checks the balance, takes the
/// price, plays the hero's voice for a purchase or a refusal and colours the price by whether it is affordable.
/// </summary>
public sealed class PaymentButtonView : View
{
    public Color enoughColor = Color.White;
    public Color notEnoughColor = Color.Red;
    public Button? defaultButton;
    public Button? adsButton;
    public Button? goldButton;
    public Button? diamondButton;
    public Label? goldText;
    public bool interactable;

    /// <summary>Every sub-button that is present follows it, active or not.</summary>
    public bool Interactable
    {
        get => interactable;
        set
        {
            interactable = value;
            foreach (var button in (ReadOnlySpan<Button?>)[adsButton, defaultButton, goldButton, diamondButton])
                if (button is not null)
                    button.Interactable = value;
        }
    }

    public bool HasDefaultButton => defaultButton is not null;

    public bool HasSoftButton => goldButton is not null;

    public bool HasHardButton => diamondButton is not null;

    public bool HasAdsButton => adsButton is not null;

    public bool IsDefaultActivated { get => IsActive(defaultButton); set => SetActive(defaultButton, value); }

    public bool IsGoldActivated { get => IsActive(goldButton); set => SetActive(goldButton, value); }

    public bool IsDiamondActivated { get => IsActive(diamondButton); set => SetActive(diamondButton, value); }

    public bool IsAdsActivated { get => IsActive(adsButton); set => SetActive(adsButton, value); }

    public Button? DefaultButton => defaultButton;

    public Button? GoldButton => goldButton;

    public Button? DiamondButton => diamondButton;

    public Button? AdsButton => adsButton;

    /// <summary>A price is affordable with a positive balance at least as large.</summary>
    public static bool IsEnough(int cash, int price) => cash > 0 && cash >= price;

    /// <summary>Turns the free sub-button on; the caller adds what a press does.</summary>
    public Button AddDefault() => Activate(defaultButton, nameof(defaultButton));

    /// <summary>Gold from the run's balance at a price that may change.</summary>
    public Button AddSoft(ReactiveValue<int> cash, ReactiveValue<int> price, Action? success = null, Action? fail = null)
    {
        var button = AddSoft(() => cash.Value, value => cash.Value = value, () => price.Value, success, fail);
        cash.AddListener(this, (_, _) => UpdateSoft(cash.Value, price.Value), executeImmediately: false);
        price.AddListener(this, (_, _) => UpdateSoft(cash.Value, price.Value), executeImmediately: false);
        return button;
    }

    /// <summary>Gold from the stored balance, read from the store at each press, at a price that may change.</summary>
    public Button AddSoft(ReactivePrefsInt cash, ReactiveValue<int> price, Action? success = null, Action? fail = null)
    {
        var button = AddSoft(() => cash.Value, value => cash.Value = value, () => price.Value, success, fail);
        cash.AddListener(this, (_, _) => UpdateSoft(cash.Value, price.Value), executeImmediately: false);
        price.AddListener(this, (_, _) => UpdateSoft(cash.Value, price.Value), executeImmediately: false);
        return button;
    }

    /// <summary>Gold from the stored balance at a fixed price.</summary>
    public Button AddSoft(ReactivePrefsInt cash, int price, Action? success = null, Action? fail = null)
    {
        var button = AddSoft(() => cash.Value, value => cash.Value = value, () => price, success, fail);
        cash.AddListener(this, (_, _) => UpdateSoft(cash.Value, price), executeImmediately: false);
        return button;
    }

    /// <summary>Turns the diamond sub-button on; diamonds are neither checked nor taken.</summary>
    public Button AddHard(ReactiveValue<int> cash, int price) => Activate(diamondButton, nameof(diamondButton));

    /// <summary>
    /// Turns the advertisement sub-button on. From the next assignment of <paramref name="source"/> on, the
    /// sub-button is coloured and made pressable by it; until then it keeps its look and stays pressable.
    /// </summary>
    public Button AddADS(ReactiveValue<bool> source)
    {
        var button = Activate(adsButton, nameof(adsButton));
        source.AddListener(this, (_, available) => ShowAvailability(button, available), executeImmediately: false);
        return button;
    }

    public void RemoveDefault() => Remove(defaultButton, nameof(defaultButton));

    public void RemoveSoft() => Remove(goldButton, nameof(goldButton));

    public void RemoveHard() => Remove(diamondButton, nameof(diamondButton));

    public void RemoveADS() => Remove(adsButton, nameof(adsButton));

    /// <summary>Removes every sub-button the control has, in the order free, gold, diamond, advertisement.</summary>
    public void RemoveAll()
    {
        foreach (var button in (ReadOnlySpan<Button?>)[defaultButton, goldButton, diamondButton, adsButton])
            if (button is not null)
                Remove(button, button.Name);
    }

    /// <summary>Writes the price, coloured by whether the balance affords it.</summary>
    public void UpdateSoft(int cash, int price)
    {
        if (goldText is null)
            return;
        goldText.Text = price.ToString(CultureInfo.InvariantCulture);
        goldText.Color = IsEnough(cash, price) ? enoughColor : notEnoughColor;
    }

    protected override void OnInit()
    {
        foreach (var button in (ReadOnlySpan<Button?>)[defaultButton, adsButton, goldButton, diamondButton])
            button?.Object.SetActive(false);
        Interactable = true;
    }

    private Button AddSoft(Func<int> readCash, Action<int> writeCash, Func<int> readPrice, Action? success, Action? fail)
    {
        var button = Activate(goldButton, nameof(goldButton));
        button.AddClickListener(() => Pay(readCash, writeCash, readPrice(), success, fail));
        UpdateSoft(readCash(), readPrice());
        return button;
    }

    private static void Pay(Func<int> readCash, Action<int> writeCash, int price, Action? success, Action? fail)
    {
        var cash = readCash();
        var male = PlayerController.I?.Hero?.Skin?.sex == CharacterSexType.Male;
        if (!IsEnough(cash, price))
        {
            AudioManager.I?.PlayOneShot(male ? AudioClipType.ActionIsImpossibleM : AudioClipType.ActionIsImpossibleF);
            fail?.Invoke();
            return;
        }
        AudioManager.I?.PlayOneShot(male ? AudioClipType.PurchaseForSoftM : AudioClipType.PurchaseForSoftF);
        writeCash(cash - price);
        success?.Invoke();
    }

    private void ShowAvailability(Button button, bool available)
    {
        if (button.Object.GetComponent<Image>() is { } image)
            image.Color = available ? enoughColor : notEnoughColor;
        button.Interactable = available;
    }

    private static bool IsActive(Button? button) => button is not null && button.Object.ActiveSelf;

    private static void SetActive(Button? button, bool active) => button?.Object.SetActive(active);

    private static Button Activate(Button? button, string name)
    {
        var present = button ?? throw new InvalidOperationException($"The pay control has no {name}.");
        present.Object.SetActive(true);
        return present;
    }

    private static void Remove(Button? button, string name)
    {
        var present = button ?? throw new InvalidOperationException($"The pay control has no {name}.");
        present.Object.SetActive(false);
        present.RemoveAllClickListeners();
    }
}
