/*
 * Declares the delegate types behind the events of EventsMngr, one for each shape of parameter
 * list. Events with the same shape share a type, which is also what lets ResetStatics clear
 * several of them in one chained assignment.
 */
namespace Quillorant;

public static partial class EventsMngr
{
    public delegate void UnitEventHandler();
    public delegate void UnitEventHandlerBool(bool boolValue);
    public delegate void UnitEventHandlerInt(int intValue);
    public delegate void UnitEventHandlerDouble(double doubleValue);
    public delegate void UnitEventHandlerString(string strValue);
    public delegate void UnitEventHandlerImage(Image imageValue);
    public delegate void UnitEventHandlerStringBool(string strValue, bool boolValue);
    public delegate void UnitEventHandlerStringString(string strValue1, string strValue2);
    public delegate void UnitEventHandlerStringIntString(string strValue1, int intValue1, string strValue2);
    public delegate void UnitEventHandlerIntBoolBoolString(int intValue, bool boolValue1, bool boolValue2, string optionalString);
    /// <summary>
    /// The ints after the string are limit, steps used, score before detonation, score and stars.
    /// Two of them swapped would still compile.
    /// </summary>
    public delegate void UnitEventHandlerIntBoolStringIntIntIntIntInt(
        int intValue1, bool boolValue1, string strValue1, int intValue2,
        int intValue3, int intValue4, int intValue5, int intValue6);
    public delegate void UnitEventHandlerStringStringSpriteStringBool(
        string stringValue1, string stringValue2, Sprite? spriteValue, string stringValue3, bool boolValue1);
    /// <summary>
    /// Four strings come first: item name, price, package and calledFrom. The ints are goodCount
    /// and initialCredits, and the last strings are the receipt and the transaction ID.
    /// </summary>
    public delegate void UnitEventHandlerStringStringStringIntIntStringString(
        string strValue1, string strValue2, string strValue3, string strValue4,
        int optionalint1, int optionalint2, string strValue5, string strValue6);
}
