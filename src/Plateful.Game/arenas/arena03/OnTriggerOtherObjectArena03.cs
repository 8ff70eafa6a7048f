using System.Numerics;
using Plateful.Game.Kitchen;
using Plateful.Platform;
using Orders03 = Plateful.Game.Kitchen.LevelHandler.Orders03;

namespace Plateful.Game.Arenas.Arena03;

/// <summary>
/// A bakery serving item: a biryani plate, a lassi glass or a bowl of gulab jamun. A press serves it to the
/// seated customer who has used most of their patience and wants it; a serving copy flies there and its landing
/// credits the dish and its coins. A plate never leaves its place: serving it or throwing it away empties it where
/// it stands. A tap on a plate that nobody seated wants throws its food into the bin.
/// </summary>
public sealed class OnTriggerOtherObjectArena03 : ServingItem<Orders03>
{
    public enum mainFoodInGroup
    {
        None = 0,
        Biryani = 1,
    }

    /// <summary>Scale of each kind's serving copy when it reaches the customer.</summary>
    public const float PlateServingScale = 0.45f;
    public const float LassiServingScale = 0.75f;
    public const float JamunServingScale = 0.6f;

    /// <summary>The bakery's serving copy scales over the same 0.4 s as its flight.</summary>
    public const float ServingScaleSeconds = 0.4f;

    public mainFoodInGroup myMainFood;
    public bool RaitaBool;
    public bool ChickenBool;
    public bool EggsBool;
    public bool LassiBool;
    public bool JamunBool;
    public GlassScriptArena03? drinkScript;

    public override bool IsPlate => !LassiBool && !JamunBool;

    protected override bool IsGlass => LassiBool;

    /// <summary>Every child but the last (the plate itself) is an ingredient.</summary>
    protected override int FixedChildren => 1;

    protected override bool KeepsLocalPlace => true;

    private static Arena03TutorialHandler? Tutorial => Arena03TutorialHandler.Ins;

    protected override void Awake()
    {
        base.Awake();
        if (LassiBool)
        {
            drinkScript = GetComponent<GlassScriptArena03>();
        }
    }

    protected override void EmptyPlate()
    {
        EggsBool = false;
        RaitaBool = false;
        ChickenBool = false;
        myMainFood = mainFoodInGroup.None;
    }

    protected override void OnPressed() => Pressedhandler();

    protected override SceneObject? MostAngryCustomer() => CustomerHandlerScript._instance?.GetMostAngryCustomer(myType);

    /// <summary>A press on the item: serves it to the customer who needs it most, when somebody wants it.</summary>
    public void Pressedhandler()
    {
        if (!CanMove)
        {
            return;
        }
        PlayServeSound();
        var target = CustomerHandlerScript._instance?.GetMostAngryCustomer(myType);
        if (target?.GetComponent<CustomerScript>() is not { } customer)
        {
            return;
        }
        customerScript = customer;
        CanMove = false;
        TriggerObjects();
        var price = FoodManagerAssistance.currentGoldSpent03(myType, Ports.Get<IPreLevelBoosters>().IsDoubleCoins);
        GamePlayAssistance.pickUpShortLayers(Transform);
        var landing = customer.GetFoodTrans(myType);
        var to = landing?.Position ?? customer.Transform.Position;
        var kind = LassiBool ? TutorialAction.LassiServed : JamunBool ? TutorialAction.JamunServed : TutorialAction.PlateServed;
        Fly(price, to);
        AdvanceTutorials(kind);
    }

    private void Fly(int price, Vector3 to)
    {
        var manager = Arena03GameManager.instance;
        var template = LassiBool ? manager?.LassiServingObj : JamunBool ? manager?.JamunServingObj : manager?.BiryaniServingObj;
        var scale = LassiBool ? LassiServingScale : JamunBool ? JamunServingScale : PlateServingScale;
        var source = Transform;
        if (template is null)
        {
            ResetSource();
            ServingFlight.Credit(price, source);
            return;
        }
        var copies = ServingCopies.Current;
        var copy = copies.Take(Engine, template, Transform.Parent);
        copy.Transform.Position = Transform.Position;
        copy.GetComponent<BiryaniServingPlate>()?.SetFoodItems(plateFoodItemsList);
        copies.FlyAndCredit(copy, to, scale, Ease.OutSine, _resetSource ??= ResetSource, price, source, ServingScaleSeconds);
    }

    // The flight's start, made once per item.
    private Action? _resetSource;

    /// <summary>At the flight's start: a glass refills, a bowl empties, a plate empties where it stands.</summary>
    private void ResetSource()
    {
        if (LassiBool)
        {
            drinkScript?.RefreshGlass();
        }
        else if (JamunBool)
        {
            SceneObject.SetActive(false);
        }
        else
        {
            SceneObject.SetActive(false);
            SceneObject.SetActive(true);
        }
    }

    private static void AdvanceTutorials(TutorialAction action)
    {
        if (Tutorial is not { } tutorial)
        {
            return;
        }
        tutorial.NextBiryaniTutorial(action);
        tutorial.NextLassiTutorial(action);
        tutorial.NextJamunTutorial(action);
    }

    /// <summary>Takes the dish off the chosen customer's order board.</summary>
    public void TriggerObjects()
    {
        if (customerScript is { } c && c.myOrder03.Contains(myType))
        {
            c.RemoveOrder03FromBoard(myType, -1);
        }
    }

    /// <summary>Throws the plate's food into the bin; the plate stays, empty.</summary>
    public override void ThrowToDustbin(bool isBurned)
    {
        DustBinArena03.Ins?.OpenAndCloseDustBin(1f, isBurned, Transform);
        SoundScript._instance?.playMe(SoundScript._instance.DropOnPlate);
        SceneObject.SetActive(false);
        SceneObject.SetActive(true);
    }

    /// <summary>Puts ingredient <paramref name="_num"/> on the plate (once each) and works out the dish it now makes.</summary>
    public void PutFoodItemsOnPlate(int _num)
    {
        GetComponent<PunchScaleAnimator>()?.DoPunch();
        var added = false;
        switch (_num)
        {
            case 0 when myMainFood == mainFoodInGroup.None:
                myMainFood = mainFoodInGroup.Biryani;
                added = true;
                break;
            case 1 when !RaitaBool:
                RaitaBool = true;
                added = true;
                break;
            case 2 when !ChickenBool:
                ChickenBool = true;
                added = true;
                break;
            case 3 when !EggsBool:
                EggsBool = true;
                added = true;
                break;
        }
        if (added)
        {
            if (_num < Transform.ChildCount - 1)
            {
                Transform.GetChild(_num).SceneObject.SetActive(true);
            }
            plateFoodItemsList.Add(_num);
        }
        plateFoodItemsList.Sort();
        myType = FoodManagerAssistance.foodType03(plateFoodItemsList);
        if (added && _num == 0)
        {
            Tutorial?.NextBiryaniTutorial(TutorialAction.BiryaniOnPlate);
        }
    }
}
