namespace Quillory.Engine;

/// <summary>How a member or an array element is declared on the wire (MS-NRBF, BinaryTypeEnumeration).</summary>
internal enum NrbfMemberKind : byte
{
    Primitive,
    String,
    Object,
    SystemClass,
    Class,
    ObjectArray,
    StringArray,
    PrimitiveArray,
}
