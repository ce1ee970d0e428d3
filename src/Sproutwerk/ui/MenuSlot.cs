namespace Sproutwerk;

/// <summary>The places of the menu row, left to right.</summary>
public enum MenuSlot { DailyBonus, Tasks, TradeOffers, Shop, TapBonus, Leaderboards, Settings, Statistics }
