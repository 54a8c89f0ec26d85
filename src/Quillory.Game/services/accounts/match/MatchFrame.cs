using System.Runtime.Serialization;

namespace Corvelle.MultiPlayer;

/// <summary>A frame on the wire: the command byte, then one value in the MS-NRBF format.</summary>
public static class MatchFrame
{
    public static byte[] Encode(byte cmd, object msg) => [cmd, .. NrbfWriter.Write(msg)];

    /// <exception cref="SerializationException">The payload is not what its command carries.</exception>
    public static object DecodePayload(byte[] frame)
    {
        var payload = new ArraySegment<byte>(frame)[1..];
        return (PACKET)frame[0] switch
        {
            PACKET.READY => NrbfReader.Read<MatchImplBase.ReadyPacket>(payload, Match.MessageTypes),
            PACKET.REMATCH => NrbfReader.Read<int>(payload),
            _ => NrbfReader.ReadOneOf(payload, Match.MessageTypes),
        };
    }
}
