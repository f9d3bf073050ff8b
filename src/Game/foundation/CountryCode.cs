namespace Mirrane;

/// <summary>Windows locale identifiers (LCIDs) with the ISO 3166-1 two- and three-letter codes of their countries.</summary>
/// <remarks>Values are declared in ascending LCID order; several LCIDs share a country. No value is the default.</remarks>
public class CountryCode : Enumeration
{
    public static readonly CountryCode SA1025 = new(1025, nameof(SA1025), "SA", "SAU");
    public static readonly CountryCode BG1026 = new(1026, nameof(BG1026), "BG", "BGR");
    public static readonly CountryCode ES1027 = new(1027, nameof(ES1027), "ES", "ESP");
    public static readonly CountryCode TW1028 = new(1028, nameof(TW1028), "TW", "TWN");
    public static readonly CountryCode CZ1029 = new(1029, nameof(CZ1029), "CZ", "CZE");
    public static readonly CountryCode DK1030 = new(1030, nameof(DK1030), "DK", "DNK");
    public static readonly CountryCode DE1031 = new(1031, nameof(DE1031), "DE", "DEU");
    public static readonly CountryCode GR1032 = new(1032, nameof(GR1032), "GR", "GRC");
    public static readonly CountryCode US1033 = new(1033, nameof(US1033), "US", "USA");
    public static readonly CountryCode FI1035 = new(1035, nameof(FI1035), "FI", "FIN");
    public static readonly CountryCode FR1036 = new(1036, nameof(FR1036), "FR", "FRA");
    public static readonly CountryCode IL1037 = new(1037, nameof(IL1037), "IL", "ISR");
    public static readonly CountryCode HU1038 = new(1038, nameof(HU1038), "HU", "HUN");
    public static readonly CountryCode IS1039 = new(1039, nameof(IS1039), "IS", "ISL");
    public static readonly CountryCode IT1040 = new(1040, nameof(IT1040), "IT", "ITA");
    public static readonly CountryCode JP1041 = new(1041, nameof(JP1041), "JP", "JPN");
    public static readonly CountryCode KR1042 = new(1042, nameof(KR1042), "KR", "KOR");
    public static readonly CountryCode NL1043 = new(1043, nameof(NL1043), "NL", "NLD");
    public static readonly CountryCode NO1044 = new(1044, nameof(NO1044), "NO", "NOR");
    public static readonly CountryCode PL1045 = new(1045, nameof(PL1045), "PL", "POL");
    public static readonly CountryCode BR1046 = new(1046, nameof(BR1046), "BR", "BRA");
    public static readonly CountryCode CH1047 = new(1047, nameof(CH1047), "CH", "CHE");
    public static readonly CountryCode RO1048 = new(1048, nameof(RO1048), "RO", "ROU");
    public static readonly CountryCode RU1049 = new(1049, nameof(RU1049), "RU", "RUS");
    public static readonly CountryCode HR1050 = new(1050, nameof(HR1050), "HR", "HRV");
    public static readonly CountryCode SK1051 = new(1051, nameof(SK1051), "SK", "SVK");
    public static readonly CountryCode AL1052 = new(1052, nameof(AL1052), "AL", "ALB");
    public static readonly CountryCode SE1053 = new(1053, nameof(SE1053), "SE", "SWE");
    public static readonly CountryCode TH1054 = new(1054, nameof(TH1054), "TH", "THA");
    public static readonly CountryCode TR1055 = new(1055, nameof(TR1055), "TR", "TUR");
    public static readonly CountryCode PK1056 = new(1056, nameof(PK1056), "PK", "PAK");
    public static readonly CountryCode ID1057 = new(1057, nameof(ID1057), "ID", "IDN");
    public static readonly CountryCode UA1058 = new(1058, nameof(UA1058), "UA", "UKR");
    public static readonly CountryCode BY1059 = new(1059, nameof(BY1059), "BY", "BLR");
    public static readonly CountryCode SI1060 = new(1060, nameof(SI1060), "SI", "SVN");
    public static readonly CountryCode EE1061 = new(1061, nameof(EE1061), "EE", "EST");
    public static readonly CountryCode LV1062 = new(1062, nameof(LV1062), "LV", "LVA");
    public static readonly CountryCode LT1063 = new(1063, nameof(LT1063), "LT", "LTU");
    public static readonly CountryCode TJ1064 = new(1064, nameof(TJ1064), "TJ", "TAJ");
    public static readonly CountryCode IR1065 = new(1065, nameof(IR1065), "IR", "IRN");
    public static readonly CountryCode VN1066 = new(1066, nameof(VN1066), "VN", "VNM");
    public static readonly CountryCode AM1067 = new(1067, nameof(AM1067), "AM", "ARM");
    public static readonly CountryCode AZ1068 = new(1068, nameof(AZ1068), "AZ", "AZE");
    public static readonly CountryCode ES1069 = new(1069, nameof(ES1069), "ES", "ESP");
    public static readonly CountryCode DE1070 = new(1070, nameof(DE1070), "DE", "DEU");
    public static readonly CountryCode MK1071 = new(1071, nameof(MK1071), "MK", "MKD");
    public static readonly CountryCode ZA1072 = new(1072, nameof(ZA1072), "ZA", "ZAF");
    public static readonly CountryCode ZA1073 = new(1073, nameof(ZA1073), "ZA", "ZAF");
    public static readonly CountryCode ZA1074 = new(1074, nameof(ZA1074), "ZA", "ZAF");
    public static readonly CountryCode ZA1076 = new(1076, nameof(ZA1076), "ZA", "ZAF");
    public static readonly CountryCode ZA1077 = new(1077, nameof(ZA1077), "ZA", "ZAF");
    public static readonly CountryCode ZA1078 = new(1078, nameof(ZA1078), "ZA", "ZAF");
    public static readonly CountryCode GE1079 = new(1079, nameof(GE1079), "GE", "GEO");
    public static readonly CountryCode FO1080 = new(1080, nameof(FO1080), "FO", "FRO");
    public static readonly CountryCode IN1081 = new(1081, nameof(IN1081), "IN", "IND");
    public static readonly CountryCode MT1082 = new(1082, nameof(MT1082), "MT", "MLT");
    public static readonly CountryCode NO1083 = new(1083, nameof(NO1083), "NO", "NOR");
    public static readonly CountryCode MY1086 = new(1086, nameof(MY1086), "MY", "MYS");
    public static readonly CountryCode KZ1087 = new(1087, nameof(KZ1087), "KZ", "KAZ");
    public static readonly CountryCode KG1088 = new(1088, nameof(KG1088), "KG", "KGZ");
    public static readonly CountryCode KE1089 = new(1089, nameof(KE1089), "KE", "KEN");
    public static readonly CountryCode TM1090 = new(1090, nameof(TM1090), "TM", "TKM");
    public static readonly CountryCode UZ1091 = new(1091, nameof(UZ1091), "UZ", "UZB");
    public static readonly CountryCode RU1092 = new(1092, nameof(RU1092), "RU", "RUS");
    public static readonly CountryCode IN1093 = new(1093, nameof(IN1093), "IN", "IND");
    public static readonly CountryCode IN1094 = new(1094, nameof(IN1094), "IN", "IND");
    public static readonly CountryCode IN1095 = new(1095, nameof(IN1095), "IN", "IND");
    public static readonly CountryCode IN1096 = new(1096, nameof(IN1096), "IN", "IND");
    public static readonly CountryCode IN1097 = new(1097, nameof(IN1097), "IN", "IND");
    public static readonly CountryCode IN1098 = new(1098, nameof(IN1098), "IN", "IND");
    public static readonly CountryCode IN1099 = new(1099, nameof(IN1099), "IN", "IND");
    public static readonly CountryCode IN1100 = new(1100, nameof(IN1100), "IN", "IND");
    public static readonly CountryCode IN1101 = new(1101, nameof(IN1101), "IN", "IND");
    public static readonly CountryCode IN1102 = new(1102, nameof(IN1102), "IN", "IND");
    public static readonly CountryCode IN1103 = new(1103, nameof(IN1103), "IN", "IND");
    public static readonly CountryCode MN1104 = new(1104, nameof(MN1104), "MN", "MNG");
    public static readonly CountryCode CN1105 = new(1105, nameof(CN1105), "CN", "CHN");
    public static readonly CountryCode GB1106 = new(1106, nameof(GB1106), "GB", "GBR");
    public static readonly CountryCode KH1107 = new(1107, nameof(KH1107), "KH", "KHM");
    public static readonly CountryCode LA1108 = new(1108, nameof(LA1108), "LA", "LAO");
    public static readonly CountryCode MM1109 = new(1109, nameof(MM1109), "MM", "MMR");
    public static readonly CountryCode ES1110 = new(1110, nameof(ES1110), "ES", "ESP");
    public static readonly CountryCode IN1111 = new(1111, nameof(IN1111), "IN", "IND");
    public static readonly CountryCode SY1114 = new(1114, nameof(SY1114), "SY", "SYR");
    public static readonly CountryCode LK1115 = new(1115, nameof(LK1115), "LK", "LKA");
    public static readonly CountryCode US1116 = new(1116, nameof(US1116), "US", "USA");
    public static readonly CountryCode CA1117 = new(1117, nameof(CA1117), "CA", "CAN");
    public static readonly CountryCode ET1118 = new(1118, nameof(ET1118), "ET", "ETH");
    public static readonly CountryCode NP1121 = new(1121, nameof(NP1121), "NP", "NPL");
    public static readonly CountryCode NL1122 = new(1122, nameof(NL1122), "NL", "NLD");
    public static readonly CountryCode AF1123 = new(1123, nameof(AF1123), "AF", "AFG");
    public static readonly CountryCode PH1124 = new(1124, nameof(PH1124), "PH", "PHL");
    public static readonly CountryCode MV1125 = new(1125, nameof(MV1125), "MV", "MDV");
    public static readonly CountryCode NG1128 = new(1128, nameof(NG1128), "NG", "NGA");
    public static readonly CountryCode NG1130 = new(1130, nameof(NG1130), "NG", "NGA");
    public static readonly CountryCode BO1131 = new(1131, nameof(BO1131), "BO", "BOL");
    public static readonly CountryCode ZA1132 = new(1132, nameof(ZA1132), "ZA", "ZAF");
    public static readonly CountryCode RU1133 = new(1133, nameof(RU1133), "RU", "RUS");
    public static readonly CountryCode LU1134 = new(1134, nameof(LU1134), "LU", "LUX");
    public static readonly CountryCode GL1135 = new(1135, nameof(GL1135), "GL", "GRL");
    public static readonly CountryCode NG1136 = new(1136, nameof(NG1136), "NG", "NGA");
    public static readonly CountryCode ET1138 = new(1138, nameof(ET1138), "ET", "ETH");
    public static readonly CountryCode ET1139 = new(1139, nameof(ET1139), "ET", "ETH");
    public static readonly CountryCode PY1140 = new(1140, nameof(PY1140), "PY", "PRY");
    public static readonly CountryCode US1141 = new(1141, nameof(US1141), "US", "USA");
    public static readonly CountryCode SO1143 = new(1143, nameof(SO1143), "SO", "SOM");
    public static readonly CountryCode CN1144 = new(1144, nameof(CN1144), "CN", "CHN");
    public static readonly CountryCode CL1146 = new(1146, nameof(CL1146), "CL", "CHL");
    public static readonly CountryCode CA1148 = new(1148, nameof(CA1148), "CA", "CAN");
    public static readonly CountryCode FR1150 = new(1150, nameof(FR1150), "FR", "FRA");
    public static readonly CountryCode CN1152 = new(1152, nameof(CN1152), "CN", "CHN");
    public static readonly CountryCode NZ1153 = new(1153, nameof(NZ1153), "NZ", "NZL");
    public static readonly CountryCode FR1154 = new(1154, nameof(FR1154), "FR", "FRA");
    public static readonly CountryCode FR1155 = new(1155, nameof(FR1155), "FR", "FRA");
    public static readonly CountryCode FR1156 = new(1156, nameof(FR1156), "FR", "FRA");
    public static readonly CountryCode RU1157 = new(1157, nameof(RU1157), "RU", "RUS");
    public static readonly CountryCode GT1158 = new(1158, nameof(GT1158), "GT", "GTM");
    public static readonly CountryCode RW1159 = new(1159, nameof(RW1159), "RW", "RWA");
    public static readonly CountryCode SN1160 = new(1160, nameof(SN1160), "SN", "SEN");
    public static readonly CountryCode AF1164 = new(1164, nameof(AF1164), "AF", "AFG");
    public static readonly CountryCode GB1169 = new(1169, nameof(GB1169), "GB", "GBR");
    public static readonly CountryCode IQ1170 = new(1170, nameof(IQ1170), "IQ", "IRQ");
    public static readonly CountryCode IQ2049 = new(2049, nameof(IQ2049), "IQ", "IRQ");
    public static readonly CountryCode ES2051 = new(2051, nameof(ES2051), "ES", "ESP");
    public static readonly CountryCode CN2052 = new(2052, nameof(CN2052), "CN", "CHN");
    public static readonly CountryCode CH2055 = new(2055, nameof(CH2055), "CH", "CHE");
    public static readonly CountryCode GB2057 = new(2057, nameof(GB2057), "GB", "GBR");
    public static readonly CountryCode MX2058 = new(2058, nameof(MX2058), "MX", "MEX");
    public static readonly CountryCode BE2060 = new(2060, nameof(BE2060), "BE", "BEL");
    public static readonly CountryCode CH2064 = new(2064, nameof(CH2064), "CH", "CHE");
    public static readonly CountryCode BE2067 = new(2067, nameof(BE2067), "BE", "BEL");
    public static readonly CountryCode NO2068 = new(2068, nameof(NO2068), "NO", "NOR");
    public static readonly CountryCode PT2070 = new(2070, nameof(PT2070), "PT", "PRT");
    public static readonly CountryCode MD2072 = new(2072, nameof(MD2072), "MD", "MDA");
    public static readonly CountryCode CS2074 = new(2074, nameof(CS2074), "CS", "SCG");
    public static readonly CountryCode FI2077 = new(2077, nameof(FI2077), "FI", "FIN");
    public static readonly CountryCode IN2080 = new(2080, nameof(IN2080), "IN", "IND");
    public static readonly CountryCode AZ2092 = new(2092, nameof(AZ2092), "AZ", "AZE");
    public static readonly CountryCode DE2094 = new(2094, nameof(DE2094), "DE", "DEU");
    public static readonly CountryCode BW2098 = new(2098, nameof(BW2098), "BW", "BWA");
    public static readonly CountryCode SE2107 = new(2107, nameof(SE2107), "SE", "SWE");
    public static readonly CountryCode IE2108 = new(2108, nameof(IE2108), "IE", "IRL");
    public static readonly CountryCode BN2110 = new(2110, nameof(BN2110), "BN", "BRN");
    public static readonly CountryCode UZ2115 = new(2115, nameof(UZ2115), "UZ", "UZB");
    public static readonly CountryCode BD2117 = new(2117, nameof(BD2117), "BD", "BGD");
    public static readonly CountryCode PK2118 = new(2118, nameof(PK2118), "PK", "PAK");
    public static readonly CountryCode LK2121 = new(2121, nameof(LK2121), "LK", "LKA");
    public static readonly CountryCode CN2128 = new(2128, nameof(CN2128), "CN", "CHN");
    public static readonly CountryCode PK2137 = new(2137, nameof(PK2137), "PK", "PAK");
    public static readonly CountryCode CA2141 = new(2141, nameof(CA2141), "CA", "CAN");
    public static readonly CountryCode DZ2143 = new(2143, nameof(DZ2143), "DZ", "DZA");
    public static readonly CountryCode IN2145 = new(2145, nameof(IN2145), "IN", "IND");
    public static readonly CountryCode SN2151 = new(2151, nameof(SN2151), "SN", "SEN");
    public static readonly CountryCode EC2155 = new(2155, nameof(EC2155), "EC", "ECU");
    public static readonly CountryCode ER2163 = new(2163, nameof(ER2163), "ER", "ERI");
    public static readonly CountryCode EG3073 = new(3073, nameof(EG3073), "EG", "EGY");
    public static readonly CountryCode HK3076 = new(3076, nameof(HK3076), "HK", "HKG");
    public static readonly CountryCode AT3079 = new(3079, nameof(AT3079), "AT", "AUT");
    public static readonly CountryCode AU3081 = new(3081, nameof(AU3081), "AU", "AUS");
    public static readonly CountryCode ES3082 = new(3082, nameof(ES3082), "ES", "ESP");
    public static readonly CountryCode CA3084 = new(3084, nameof(CA3084), "CA", "CAN");
    public static readonly CountryCode CS3098 = new(3098, nameof(CS3098), "CS", "SCG");
    public static readonly CountryCode FI3131 = new(3131, nameof(FI3131), "FI", "FIN");
    public static readonly CountryCode MN3152 = new(3152, nameof(MN3152), "MN", "MNG");
    public static readonly CountryCode PE3179 = new(3179, nameof(PE3179), "PE", "PER");
    public static readonly CountryCode ID4096 = new(4096, nameof(ID4096), "ID", "IDN");
    public static readonly CountryCode LY4097 = new(4097, nameof(LY4097), "LY", "LBY");
    public static readonly CountryCode SG4100 = new(4100, nameof(SG4100), "SG", "SGP");
    public static readonly CountryCode LU4103 = new(4103, nameof(LU4103), "LU", "LUX");
    public static readonly CountryCode CA4105 = new(4105, nameof(CA4105), "CA", "CAN");
    public static readonly CountryCode GT4106 = new(4106, nameof(GT4106), "GT", "GTM");
    public static readonly CountryCode CH4108 = new(4108, nameof(CH4108), "CH", "CHE");
    public static readonly CountryCode BA4122 = new(4122, nameof(BA4122), "BA", "BIH");
    public static readonly CountryCode NO4155 = new(4155, nameof(NO4155), "NO", "NOR");
    public static readonly CountryCode MA4191 = new(4191, nameof(MA4191), "MA", "MAR");
    public static readonly CountryCode DZ5121 = new(5121, nameof(DZ5121), "DZ", "DZA");
    public static readonly CountryCode MO5124 = new(5124, nameof(MO5124), "MO", "MAC");
    public static readonly CountryCode LI5127 = new(5127, nameof(LI5127), "LI", "LIE");
    public static readonly CountryCode NZ5129 = new(5129, nameof(NZ5129), "NZ", "NZL");
    public static readonly CountryCode CR5130 = new(5130, nameof(CR5130), "CR", "CRI");
    public static readonly CountryCode LU5132 = new(5132, nameof(LU5132), "LU", "LUX");
    public static readonly CountryCode BA5146 = new(5146, nameof(BA5146), "BA", "BIH");
    public static readonly CountryCode SE5179 = new(5179, nameof(SE5179), "SE", "SWE");
    public static readonly CountryCode MA6145 = new(6145, nameof(MA6145), "MA", "MAR");
    public static readonly CountryCode IE6153 = new(6153, nameof(IE6153), "IE", "IRL");
    public static readonly CountryCode PA6154 = new(6154, nameof(PA6154), "PA", "PAN");
    public static readonly CountryCode MC6156 = new(6156, nameof(MC6156), "MC", "MCO");
    public static readonly CountryCode BA6170 = new(6170, nameof(BA6170), "BA", "BIH");
    public static readonly CountryCode NO6203 = new(6203, nameof(NO6203), "NO", "NOR");
    public static readonly CountryCode TN7169 = new(7169, nameof(TN7169), "TN", "TUN");
    public static readonly CountryCode ZA7177 = new(7177, nameof(ZA7177), "ZA", "ZAF");
    public static readonly CountryCode DO7178 = new(7178, nameof(DO7178), "DO", "DOM");
    public static readonly CountryCode BA7194 = new(7194, nameof(BA7194), "BA", "BIH");
    public static readonly CountryCode SE7227 = new(7227, nameof(SE7227), "SE", "SWE");
    public static readonly CountryCode OM8193 = new(8193, nameof(OM8193), "OM", "OMN");
    public static readonly CountryCode JM8201 = new(8201, nameof(JM8201), "JM", "JAM");
    public static readonly CountryCode VE8202 = new(8202, nameof(VE8202), "VE", "VEN");
    public static readonly CountryCode RE8204 = new(8204, nameof(RE8204), "RE", "REU");
    public static readonly CountryCode BA8218 = new(8218, nameof(BA8218), "BA", "BIH");
    public static readonly CountryCode FI8251 = new(8251, nameof(FI8251), "FI", "FIN");
    public static readonly CountryCode YE9217 = new(9217, nameof(YE9217), "YE", "YEM");
    public static readonly CountryCode Caribbean9225 = new(9225, nameof(Caribbean9225), "029", "029");
    public static readonly CountryCode CO9226 = new(9226, nameof(CO9226), "CO", "COL");
    public static readonly CountryCode CD9228 = new(9228, nameof(CD9228), "CD", "COD");
    public static readonly CountryCode RS9242 = new(9242, nameof(RS9242), "RS", "SRB");
    public static readonly CountryCode FI9275 = new(9275, nameof(FI9275), "FI", "FIN");
    public static readonly CountryCode SY10241 = new(10241, nameof(SY10241), "SY", "SYR");
    public static readonly CountryCode BZ10249 = new(10249, nameof(BZ10249), "BZ", "BLZ");
    public static readonly CountryCode PE10250 = new(10250, nameof(PE10250), "PE", "PER");
    public static readonly CountryCode SN10252 = new(10252, nameof(SN10252), "SN", "SEN");
    public static readonly CountryCode RS10266 = new(10266, nameof(RS10266), "RS", "SRB");
    public static readonly CountryCode JO11265 = new(11265, nameof(JO11265), "JO", "JOR");
    public static readonly CountryCode TT11273 = new(11273, nameof(TT11273), "TT", "TTO");
    public static readonly CountryCode AR11274 = new(11274, nameof(AR11274), "AR", "ARG");
    public static readonly CountryCode CM11276 = new(11276, nameof(CM11276), "CM", "CMR");
    public static readonly CountryCode ME11290 = new(11290, nameof(ME11290), "ME", "MNE");
    public static readonly CountryCode LB12289 = new(12289, nameof(LB12289), "LB", "LBN");
    public static readonly CountryCode ZW12297 = new(12297, nameof(ZW12297), "ZW", "ZWE");
    public static readonly CountryCode EC12298 = new(12298, nameof(EC12298), "EC", "ECU");
    public static readonly CountryCode CI12300 = new(12300, nameof(CI12300), "CI", "CIV");
    public static readonly CountryCode ME12314 = new(12314, nameof(ME12314), "ME", "MNE");
    public static readonly CountryCode KW13313 = new(13313, nameof(KW13313), "KW", "KWT");
    public static readonly CountryCode PH13321 = new(13321, nameof(PH13321), "PH", "PHL");
    public static readonly CountryCode CL13322 = new(13322, nameof(CL13322), "CL", "CHL");
    public static readonly CountryCode ML13324 = new(13324, nameof(ML13324), "ML", "MLI");
    public static readonly CountryCode AE14337 = new(14337, nameof(AE14337), "AE", "ARE");
    public static readonly CountryCode UY14346 = new(14346, nameof(UY14346), "UY", "URY");
    public static readonly CountryCode MA14348 = new(14348, nameof(MA14348), "MA", "MAR");
    public static readonly CountryCode BH15361 = new(15361, nameof(BH15361), "BH", "BHR");
    public static readonly CountryCode HK15369 = new(15369, nameof(HK15369), "HK", "HKG");
    public static readonly CountryCode PY15370 = new(15370, nameof(PY15370), "PY", "PRY");
    public static readonly CountryCode HT15372 = new(15372, nameof(HT15372), "HT", "HTI");
    public static readonly CountryCode QA16385 = new(16385, nameof(QA16385), "QA", "QAT");
    public static readonly CountryCode IN16393 = new(16393, nameof(IN16393), "IN", "IND");
    public static readonly CountryCode BO16394 = new(16394, nameof(BO16394), "BO", "BOL");
    public static readonly CountryCode MY17417 = new(17417, nameof(MY17417), "MY", "MYS");
    public static readonly CountryCode SV17418 = new(17418, nameof(SV17418), "SV", "SLV");
    public static readonly CountryCode SG18441 = new(18441, nameof(SG18441), "SG", "SGP");
    public static readonly CountryCode HN18442 = new(18442, nameof(HN18442), "HN", "HND");
    public static readonly CountryCode NI19466 = new(19466, nameof(NI19466), "NI", "NIC");
    public static readonly CountryCode PR20490 = new(20490, nameof(PR20490), "PR", "PRI");
    public static readonly CountryCode US21514 = new(21514, nameof(US21514), "US", "USA");
    public static readonly CountryCode LatinAmerica22538 = new(22538, nameof(LatinAmerica22538), "419", "419");

    private readonly string _iso3166P1Alpha2;
    private readonly string _iso3166P1Alpha3;

    private CountryCode(int lcid, string name, string iso3166P1Alpha2, string iso3166P1Alpha3)
        : base(lcid, name)
    {
        _iso3166P1Alpha2 = iso3166P1Alpha2;
        _iso3166P1Alpha3 = iso3166P1Alpha3;
    }

    public int Lcid => Value;

    /// <summary>The two-letter code, or the three-digit area code of a region row.</summary>
    public string Iso3166P1Alpha2 => _iso3166P1Alpha2;

    /// <summary>The three-letter code, or the three-digit area code of a region row.</summary>
    public string Iso3166P1Alpha3 => _iso3166P1Alpha3;

    /// <summary>The two-letter code of the first value with that LCID, else <paramref name="defaultValue"/>.</summary>
    public static string? LcidToIso3166P1Alpha2(int lcid, string? defaultValue) =>
        FromValue<CountryCode>(lcid, null)?.Iso3166P1Alpha2 ?? defaultValue;

    /// <summary>The two-letter code of the first value with that exact three-letter code, else <paramref name="defaultValue"/>.</summary>
    public static string? Iso3166P1Alpha3ToIso3166P1Alpha2(string? iso3166P1Alpha3, string? defaultValue)
    {
        if (iso3166P1Alpha3 is null || iso3166P1Alpha3.Length != 3)
        {
            return defaultValue;
        }

        return All<CountryCode>().FirstOrDefault(c => string.Equals(c.Iso3166P1Alpha3, iso3166P1Alpha3, StringComparison.Ordinal))?.Iso3166P1Alpha2 ?? defaultValue;
    }
}
